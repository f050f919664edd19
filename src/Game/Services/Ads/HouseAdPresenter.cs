namespace CircuitWorkshop.Services.Ads;

/// <summary>What puts a house ad on screen: the in-game ad panel, or a stand-in in tests.</summary>
public interface IHouseAdPresenter
{
    /// <summary>True while an ad covers the screen.</summary>
    bool IsShowing { get; }

    /// <summary>Puts the ad on screen; the presenter reports the earned reward and the close through the presentation.</summary>
    void Present(HouseAdPresentation presentation);
}
