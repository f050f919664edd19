namespace CircuitWorkshop.Services.Ads;

/// <summary>
/// A rewarded interstitial of the house-ad network. It exists only once loaded (<see cref="LoadAd"/> hands it over);
/// it can be shown once, and a show that fails leaves it ready to try again. Every event arrives on the main thread.
/// </summary>
public sealed class HouseAdRewardedInterstitial
{
    private readonly HouseAdNetwork _network;
    private readonly HouseAdCreative _creative;
    private bool _shown;

    private HouseAdRewardedInterstitial(HouseAdNetwork network, HouseAdCreative creative)
    {
        _network = network;
        _creative = creative;
    }

    /// <summary>True once destroyed: the ad can no longer be shown, though one already on screen still reports its reward and dismissal.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The ad could not be presented.</summary>
    public event Action<HouseAdError>? OnAdFailedToPresentFullScreenContent;

    /// <summary>The ad is on screen.</summary>
    public event Action? OnAdDidPresentFullScreenContent;

    /// <summary>The ad has left the screen.</summary>
    public event Action? OnAdDidDismissFullScreenContent;

    /// <summary>The ad's impression was valued.</summary>
    public event Action<HouseAdValue>? OnPaidEvent;

    /// <summary>Loads an ad for an ad unit; later, on the main thread, the callback gets the ad, or none and the error.</summary>
    public static void LoadAd(HouseAdNetwork network, string adUnitId, HouseAdRequest request,
        Action<HouseAdRewardedInterstitial?, HouseAdError?> adLoadCallback)
    {
        network.Load("rewarded interstitial", adUnitId, request, (creative, error) =>
            adLoadCallback(creative is null ? null : new HouseAdRewardedInterstitial(network, creative), error));
    }

    /// <summary>Presents the ad; <paramref name="userEarnedRewardCallback"/> runs when the player has earned the reward.</summary>
    public void Show(Action<HouseAdReward> userEarnedRewardCallback)
    {
        var error = IsDestroyed ? HouseAdError.Destroyed
            : _shown ? HouseAdError.NotReady
            : _network.Presenter.IsShowing ? HouseAdError.AlreadyShowing
            : _network.Behaviour == AdBehaviour.FailToShow ? HouseAdError.ShowFailed
            : null;
        if (error is not null)
        {
            _network.Deliver(() => OnAdFailedToPresentFullScreenContent?.Invoke(error));
            return;
        }
        _shown = true;
        _network.Presenter.Present(new HouseAdPresentation(_creative,
            () => _network.Deliver(() => userEarnedRewardCallback(HouseAdReward.Default)),
            () => _network.Deliver(() => OnAdDidDismissFullScreenContent?.Invoke())));
        _network.Deliver(() =>
        {
            OnAdDidPresentFullScreenContent?.Invoke();
            OnPaidEvent?.Invoke(HouseAdValue.Nothing);
        });
    }

    /// <summary>Releases the ad.</summary>
    public void Destroy() => IsDestroyed = true;
}
