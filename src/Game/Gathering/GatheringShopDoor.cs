using System.Numerics;
using CircuitWorkshop.Ui;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The shop's opening and closing in the gathering: the tutorial hand and hint step aside while the shop covers what
/// they point at, and the shop opens scrolled to the component shown in the details (index 0 at the left end, 12 at
/// the right).
/// </summary>
public sealed class GatheringShopDoor(InventoryManager scene)
{
    /// <summary>Normalised units a second of the shop's scroll.</summary>
    public const float ScrollSpeed = 0.5f;

    private const float LastCatalogueIndex = 12f;

    private bool _hintSetAside;
    private bool _handSetAside;

    /// <summary>Opens the shop: click, hint and hand aside, the content grows in, then the shop scrolls.</summary>
    public void Open()
    {
        if (scene.shopPanel is null) return;
        SoundManager.controller?.click();
        SetAside();
        scene.shopPanel.SetActive(true);
        var content = PanelTransition.Content(scene.shopPanel);
        if (content is null)
        {
            scene.enableScroller();
            return;
        }
        content.Transform.LocalScale = Vector3.Zero;
        scene.World.Tweens.Scale(content, Vector3.One, PanelTransition.Seconds).SetUnscaled().OnComplete(scene.enableScroller);
    }

    /// <summary>Scrolls the shop from where it is to the component shown in the details.</summary>
    public void ScrollToShown()
    {
        var scroller = scene.inventoryShopScroller;
        if (scroller is null) return;
        scene.World.Tweens.Cancel(scroller.GameObject);
        scene.World.Tweens.Value(scroller.GameObject, scroller.HorizontalNormalizedPosition, scene.currObjectIndexInScroller / LastCatalogueIndex, 0f)
            .SetSpeed(ScrollSpeed)
            .OnUpdate(scene.moveScroller);
    }

    /// <summary>Brings back what stepped aside when the shop opened.</summary>
    public void Closed()
    {
        if (_hintSetAside) scene.hintDialogue?.SetActive(true);
        if (_handSetAside) scene.TutorialOverlay?.SetActive(true);
        _hintSetAside = _handSetAside = false;
    }

    private void SetAside()
    {
        _hintSetAside = scene.hintDialogue is { ActiveSelf: true };
        _handSetAside = scene.TutorialOverlay is { ActiveSelf: true };
        if (_hintSetAside) scene.hintDialogue!.SetActive(false);
        if (_handSetAside) scene.TutorialOverlay!.SetActive(false);
        scene.CloseAlert();
    }
}
