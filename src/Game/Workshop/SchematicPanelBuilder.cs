using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Circuits.Schematics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Workshop;

/// <summary>The schematic of the ordered circuit: a "Schematic" button beside the pause button and the card it opens over the board.</summary>
public static class SchematicPanelBuilder
{
    /// <summary>Where the card starts from the stage's left: clear of the pause and schematic buttons.</summary>
    public const float CardLeft = 560f;

    private const float HeaderHeight = 96f;

    /// <summary>Builds the button (key S) and the hidden card "Schematic" under the stage, beneath the stage's controls; returns the toggle.</summary>
    public static SchematicPanel Build(Transform stage, GameManager manager)
    {
        var sheet = CircuitTable.Of(PracticeBench.WorkshopCircuit).Sheet;
        var card = UiBuilder.Panel(stage, "Schematic", Theme.Surface, Theme.PanelRadius)
            .Stretched(CardLeft, Theme.Margin * 0.5f, Theme.Margin, WorkshopHud.ScrollerHeight + 40);
        card.OutlineColor = Theme.Ink.WithAlpha(0.25f);
        card.OutlineWidth = 3;
        // Over the order card, which the heading repeats, and under the stage's buttons.
        card.Transform.SiblingIndex = 1;
        var heading = UiBuilder.Label(card.Transform, "Heading", "SCHEMATIC  ·  " + sheet.Title.ToUpperInvariant(), Theme.SmallSize + 4, Theme.Ink, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Band(36, 260, 16, HeaderHeight - 24);
        heading.Wrap = false;
        UiBuilder.Label(card.Transform, "Legend", "solid: in place  ·  dashed: still to place", TextFloor.ReadableAtSmallWindows, Theme.TextMuted, Theme.BodyFont, TextAlignment.MiddleLeft)
            .Band(36, 300, HeaderHeight - 16, 40);
        var button = UiBuilder.Button(stage, "SchematicButton", "Schematic  (S)", Theme.Ink.WithAlpha(0.88f), null, Theme.SmallSize + 6);
        button.At(TopLeft, new Vector2(Theme.Margin + 120 + 24, Theme.Margin * 0.5f), new Vector2(340, 120));
        // S presses the button while a player could click it: not while a panel's backdrop covers it.
        button.Shortcut = Key.S;
        var toggle = button.GameObject.AddComponent<SchematicPanel>();
        toggle.panel = card.GameObject;
        button.OnClick.AddListener(toggle.Toggle);
        var close = UiBuilder.Button(card.Transform, "Close", "Close", Theme.Danger, toggle.Toggle).At(TopRight, new Vector2(-20, 20), new Vector2(200, 84));
        close.IsCancel = true;
        var area = UiBuilder.Rect(card.Transform, "Area").Stretched(24, HeaderHeight + 40, 24, 20);
        var view = area.GameObject.AddComponent<SchematicView>();
        view.sheet = sheet;
        view.manager = manager;
        card.GameObject.SetActive(false);
        return toggle;
    }
}
