using CircuitWorkshop.Ui;
using Engine.Core;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Opens and closes the schematic card, from its button (or the button's key, S) and from the card's close button.
/// The card leaves the scroller free, so the player can keep placing pieces and look again.
/// </summary>
public sealed class SchematicPanel : Behaviour
{
    /// <summary>The card; it shows the drawing while active.</summary>
    public GameObject? panel;

    /// <summary>Shows the card when hidden and hides it when shown.</summary>
    public void Toggle()
    {
        if (panel is null) return;
        SoundManager.controller?.click();
        panel.SetActive(!panel.ActiveSelf);
    }
}
