using CircuitWorkshop.State;
using Engine.Core;

namespace CircuitWorkshop.Services.Ads;

/// <summary>Creates the run's persistent objects (the ad object and the background music) on the office's first start.</summary>
public sealed class Ads : Behaviour
{
    /// <summary>Builds the ad object; absent where no ads are offered.</summary>
    public Func<World, GameObject>? myAds;

    /// <summary>Builds the background music object.</summary>
    public Func<World, GameObject>? music;

    protected override void Awake()
    {
        if (GlobalValues.adsActive) return;
        if (myAds is not null)
        {
            var ads = myAds(World);
            ads.Name = "Ads";
            World.DontDestroyOnLoad(ads);
        }
        if (music is not null) World.DontDestroyOnLoad(music(World));
        GlobalValues.adsActive = true;
    }
}
