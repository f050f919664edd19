using CircuitWorkshop.State;
using Engine.Core;

namespace CircuitWorkshop.Services.Ads;

/// <summary>The ad facade on the persistent ad object, reachable from any scene through <see cref="current"/>.</summary>
public sealed class Ads_Script : Behaviour
{
    /// <summary>The facade of the run's ad object; set when the ad object is created.</summary>
    public static Ads_Script? current { get => Singletons.Current.Ads; private set => Singletons.Current.Ads = value; }

    /// <summary>The ad controller on the same object.</summary>
    public AdNetworkScript? ads;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>Shows a rewarded ad; false when none is ready.</summary>
    public bool ShowRewardedVideoAd() => ads is not null && ads.ShowRewardedVideoAd();

    /// <summary>Whether the rewarded video is loaded.</summary>
    public bool IsRewardAdReady() => ads is not null && ads.IsRewardAdLoaded;
}
