using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Diagnostics;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The rate panel after a passed test: offered at most once a run and never again once the player has rated; rating,
/// declining or skipping it all lead to the delivery step.
/// </summary>
public sealed class WorkshopRatePrompt(GameManager scene)
{
    private const string DeliverText = "Great! Now press deliver button to deliver order.";

    /// <summary>Shows the rate panel when it is due; otherwise goes straight on to the delivery step.</summary>
    public void Offer()
    {
        if (scene.ratePanel is null) return;
        if (GlobalValues.ratePanelYes || GlobalValues.ratePanelNo) scene.setRatePanelFalse(scene.ratePanel.GameObject);
        else PanelTransition.Show(scene.ratePanel.GameObject);
    }

    /// <summary>The rate button: closes the panel at once, remembers the rating and opens the store page of this app.</summary>
    public void Rate()
    {
        Analytics.Of(scene.World).DesignEvent(":RatePanelYes");
        SoundManager.controller?.click();
        if (scene.ratePanel is not null) scene.setRatePanelFalse(scene.ratePanel.GameObject);
        GlobalValues.ratePanelYes = true;
        var address = GameServices.Of(scene.World).Settings.StoreDetailsAddress;
        if (!scene.World.Platform.OpenAddress(address)) Log.Warning($"The store page could not be opened at '{address}'.");
    }

    /// <summary>The decline button: the panel's card shrinks away, then the delivery step follows.</summary>
    public void Decline(Transform panel)
    {
        Analytics.Of(scene.World).DesignEvent(":RatePanelNo");
        SoundManager.controller?.click();
        PanelTransition.Hide(panel.GameObject, scene.setRatePanelFalse, click: false);
    }

    /// <summary>Closes the panel for the run and makes the delivery ready.</summary>
    public void Close(GameObject panel)
    {
        GlobalValues.ratePanelNo = true;
        panel.SetActive(false);
        scene.ReadyToDeliver(DeliverText);
    }
}
