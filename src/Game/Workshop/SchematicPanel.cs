using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Input;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Opens and closes the schematic card with its button or the S key. The card leaves the scroller free, so the player
/// can keep placing pieces and look again; S is left alone while the code editor or the pause panel takes the keys.
/// </summary>
public sealed class SchematicPanel : Behaviour
{
    /// <summary>The card; it shows the drawing while active.</summary>
    public GameObject? panel;

    /// <summary>Panels that keep S for themselves while open.</summary>
    public GameObject?[] keyOwners = [];

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.S)) return;
        foreach (var owner in keyOwners)
        {
            if (owner is { ActiveInHierarchy: true }) return;
        }
        Toggle();
    }

    /// <summary>Shows the card when hidden and hides it when shown.</summary>
    public void Toggle()
    {
        if (panel is null) return;
        SoundManager.controller?.click();
        panel.SetActive(!panel.ActiveSelf);
    }
}
