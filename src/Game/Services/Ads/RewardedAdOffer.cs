using CircuitWorkshop.Ui;

namespace CircuitWorkshop.Services.Ads;

/// <summary>
/// A scene's rewarded-ad buttons: remembers which button asked, shows one ad, says "Ad Not Available" when none is
/// ready, and grants that button's reward once when the ad was watched to the end. Identifier 1 is the coin offer
/// in every scene; what other identifiers grant is the scene's choice.
/// </summary>
public sealed class RewardedAdOffer(Action<int> grant)
{
    /// <summary>The identifier of the coin offer.</summary>
    public const int CoinsOffer = 1;

    /// <summary>Coins the coin offer pays.</summary>
    public const int CoinsReward = 50;

    private RewardedAdRequest? _request;

    /// <summary>The identifier of the last button that asked for an ad.</summary>
    public int ClickId { get; set; }

    /// <summary>Asks for an ad on behalf of a button.</summary>
    public void Ask(int clickId)
    {
        ClickId = clickId;
        Show();
    }

    /// <summary>Shows an ad for the remembered button, or says that none is available.</summary>
    public void Show()
    {
        _request ??= new RewardedAdRequest(Answer);
        if (!_request.Show()) Toast.current?.ShowToastAnimatedText("Ad Not Available", "ALERT");
    }

    /// <summary>The ad's outcome: the reward when earned; either way the request is answered once.</summary>
    public void Answer(bool earned)
    {
        _request?.Stop();
        if (earned) grant(ClickId);
    }

    /// <summary>Stops listening; the scene calls it when it ends.</summary>
    public void Stop() => _request?.Stop();
}
