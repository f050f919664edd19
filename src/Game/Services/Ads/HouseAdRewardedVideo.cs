namespace CircuitWorkshop.Services.Ads;

/// <summary>A rewarded video ad of the house-ad network: load it, show it once, destroy it. Every event arrives on the main thread.</summary>
public sealed class HouseAdRewardedVideo
{
    private readonly HouseAdNetwork _network;
    private State _state;
    private HouseAdCreative? _creative;

    /// <summary>Creates an ad for an ad unit; it does nothing until loaded.</summary>
    public HouseAdRewardedVideo(HouseAdNetwork network, string adUnitId)
    {
        _network = network;
        AdUnitId = adUnitId;
    }

    /// <summary>The ad unit the ad is for.</summary>
    public string AdUnitId { get; }

    /// <summary>True once destroyed; a destroyed ad raises nothing more.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The ad has loaded and can be shown.</summary>
    public event Action? OnAdLoaded;

    /// <summary>The ad could not be loaded.</summary>
    public event Action<HouseAdError>? OnAdFailedToLoad;

    /// <summary>The ad has opened over the game.</summary>
    public event Action? OnAdOpening;

    /// <summary>The ad could not be shown.</summary>
    public event Action<HouseAdError>? OnAdFailedToShow;

    /// <summary>The player watched long enough to earn the reward.</summary>
    public event Action<HouseAdReward>? OnUserEarnedReward;

    /// <summary>The ad has closed.</summary>
    public event Action? OnAdClosed;

    /// <summary>Starts loading the ad; a second load while one is under way or after it loaded is ignored.</summary>
    public void LoadAd(HouseAdRequest request)
    {
        if (IsDestroyed || _state is State.Loading or State.Loaded or State.Showing) return;
        _state = State.Loading;
        _network.Load("rewarded video", AdUnitId, request, Loaded);
    }

    /// <summary>True when the ad has loaded and not been shown or destroyed.</summary>
    public bool IsLoaded() => !IsDestroyed && _state == State.Loaded;

    /// <summary>Shows the loaded ad; an ad that cannot be shown reports it through <see cref="OnAdFailedToShow"/>.</summary>
    public void Show()
    {
        if (IsDestroyed) return;
        if (_state != State.Loaded || _creative is null)
        {
            FailToShow(HouseAdError.NotReady);
            return;
        }
        if (_network.Behaviour == AdBehaviour.FailToShow || _network.Presenter.IsShowing)
        {
            _state = State.Used;
            FailToShow(_network.Presenter.IsShowing ? HouseAdError.AlreadyShowing : HouseAdError.ShowFailed);
            return;
        }
        _state = State.Showing;
        _network.Presenter.Present(new HouseAdPresentation(_creative, RewardEarned, Closed));
        _network.Deliver(() =>
        {
            if (!IsDestroyed) OnAdOpening?.Invoke();
        });
    }

    /// <summary>Releases the ad; it raises nothing more and cannot be shown.</summary>
    public void Destroy() => IsDestroyed = true;

    private void Loaded(HouseAdCreative? creative, HouseAdError? error)
    {
        if (IsDestroyed) return;
        if (creative is null)
        {
            _state = State.Failed;
            OnAdFailedToLoad?.Invoke(error ?? HouseAdError.Offline);
            return;
        }
        _creative = creative;
        _state = State.Loaded;
        OnAdLoaded?.Invoke();
    }

    private void RewardEarned() => _network.Deliver(() =>
    {
        if (!IsDestroyed) OnUserEarnedReward?.Invoke(HouseAdReward.Default);
    });

    private void Closed()
    {
        _state = State.Used;
        _network.Deliver(() =>
        {
            if (!IsDestroyed) OnAdClosed?.Invoke();
        });
    }

    private void FailToShow(HouseAdError error) => _network.Deliver(() =>
    {
        if (!IsDestroyed) OnAdFailedToShow?.Invoke(error);
    });

    private enum State { New, Loading, Loaded, Failed, Showing, Used }
}
