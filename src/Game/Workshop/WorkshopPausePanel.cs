/*
 * Builds the pause menu and ties its parts together: a PauseMenu takes the stage button's press,
 * resume and settings, while restart, home and quit go to the controller. The menu is returned
 * because WorkshopScene still has to give it the settings panel, which is built afterwards.
 */
using System.Numerics;
using CircuitWorkshop.Art.Workshop;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Workshop;

/// <summary>The pause button and its panel: resume, restart the workshop, settings, home and quit.</summary>
public static class WorkshopPausePanel
{
    private static readonly Vector2 CardSize = new(760, 900);

    /// <summary>Builds the pause button on the stage and "PausePanel" (inactive; child 1 its card).</summary>
    public static PauseMenu Build(Transform canvas, Transform stage, GameManager manager)
    {
        var (panel, card) = UiBuilder.ModalPanel(canvas, "PausePanel", CardSize);
        var menu = new PauseMenu { panel = panel };
        UiBuilder.ModalHeading(card, "PAUSED");
        Row(card.Transform, "Resume", "Resume", Theme.Primary, 0, menu.Resume);
        Row(card.Transform, "Restart", "Restart", Theme.Secondary, 1, manager.restartScence);
        Row(card.Transform, "Settings", "Settings", Theme.Secondary, 2, menu.OpenSettings);
        Row(card.Transform, "Home", "Home", Theme.Secondary, 3, () => manager.loadHomeScence(false));
        Row(card.Transform, "Quit", "Quit", Theme.Danger, 4, manager.quitGame);

        var (button, _) = WorkshopHud.IconButtonAt(stage, "Pause", WorkshopIcons.Pause(), new Vector2(Theme.Margin, Theme.Margin * 0.5f), TopLeft);
        button.OnClick.AddListener(menu.Open);
        // The menu is a component of the canvas, not of the panel, so hiding the panel does not
        // deactivate it.
        canvas.GameObject.AddComponent(menu);
        return menu;
    }

    /// <summary>
    /// Rows are a button's height plus 28 units apart, starting at y = 160, so index 4 sits at 272
    /// plus four button heights; a further row must still fit the card's 900 units.
    /// </summary>
    private static void Row(Transform card, string name, string label, Color color, int index, Action onClick) =>
        UiBuilder.Button(card, name, label, color, onClick).At(TopCenter, new Vector2(0, 160 + index * (Theme.ButtonHeight + 28)), new Vector2(520, Theme.ButtonHeight));
}
