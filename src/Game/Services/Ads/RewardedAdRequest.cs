namespace CircuitWorkshop.Services.Ads;

/// <summary>
/// A scene controller's requests for a rewarded ad: shows one through <see cref="Ads_Script.current"/> and hears the
/// first <see cref="AdNetworkScript.VideoDone"/> after it, once however often the player presses, then stops listening.
/// </summary>
public sealed class RewardedAdRequest(AdNetworkScript.VideoWatched answered)
{
    private bool _listening;

    /// <summary>Shows an ad; false, with nothing heard, when none is ready.</summary>
    public bool Show()
    {
        if (Ads_Script.current?.ShowRewardedVideoAd() != true) return false;
        if (!_listening)
        {
            AdNetworkScript.VideoDone += Heard;
            _listening = true;
        }
        return true;
    }

    /// <summary>Stops listening; the controller calls it when its outcome came another way or its scene ends.</summary>
    public void Stop()
    {
        if (!_listening) return;
        AdNetworkScript.VideoDone -= Heard;
        _listening = false;
    }

    private void Heard(bool earned)
    {
        Stop();
        answered(earned);
    }
}
