namespace CircuitWorkshop.Gathering;

/// <summary>
/// The rewarded-ad service as the gathering scene asks for it: show a rewarded ad (false when none is ready) and hear
/// once whether its reward was earned. It stands in front of the run's ad object so the scene depends on nothing more.
/// </summary>
public static class GatheringAds
{
    /// <summary>Shows a rewarded ad; false when none can be shown. No ad is ready until the run's ad object answers here.</summary>
    public static Func<bool> ShowRewardedVideoAd { get; set; } = static () => false;

    /// <summary>Raised with true when a reward was earned and with false when an ad closed.</summary>
    public static event Action<bool>? VideoDone;

    /// <summary>Tells the listeners how a shown ad went.</summary>
    public static void RaiseVideoDone(bool status) => VideoDone?.Invoke(status);

    /// <summary>Forgets every listener and puts back the answer "no ad ready", as at the start of a run.</summary>
    internal static void Reset()
    {
        VideoDone = null;
        ShowRewardedVideoAd = static () => false;
    }
}
