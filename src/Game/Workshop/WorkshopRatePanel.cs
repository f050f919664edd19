/*
 * Lays out the panel that WorkshopRatePrompt.Offer shows or skips after a passed test. Its two
 * buttons only call the controller; whether the player has answered is held in GlobalValues, not
 * here.
 */
using System.Numerics;
using CircuitWorkshop.Art.Workshop;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Workshop;

/// <summary>The rate panel offered once the circuit is tested: a rate button and a decline button.</summary>
public static class WorkshopRatePanel
{
    private static readonly Vector2 CardSize = new(1000, 600);

    /// <summary>Builds "RatePanel" (inactive; child 1 its card) and hands it to the controller.</summary>
    public static void Build(Transform canvas, GameManager manager)
    {
        var (panel, card) = UiBuilder.ModalPanel(canvas, "RatePanel", CardSize);
        UiBuilder.ModalHeading(card, "ENJOYING THE WORKSHOP?", 44);
        var star = WorkshopIcons.Star();
        for (var i = 0; i < 5; i++)
        {
            // The row is centred on the card: x runs -220, -110, 0, 110, 220, leaving 14 units
            // between the 96-unit stars. They are plain pictures with no press wired to them.
            UiBuilder.Picture(card.Transform, "Star " + (i + 1), star).At(TopCenter, new Vector2((i - 2) * 110, 160), new Vector2(96, 96));
        }
        UiBuilder.Label(card.Transform, "Body", "A rating in the store helps other makers find the workshop.", Theme.BodySize, Theme.TextMuted)
            .At(TopCenter, new Vector2(0, 280), new Vector2(CardSize.X - 120, 110));
        UiBuilder.Button(card.Transform, "Rate", "Rate", Theme.Primary, manager.rate_button)
            .At(BottomCenter, new Vector2(-220, -50), new Vector2(400, Theme.ButtonHeight));
        UiBuilder.Button(card.Transform, "Later", "Not now", Theme.Secondary, () => manager.HideRatePanel(panel.Transform))
            .At(BottomCenter, new Vector2(220, -50), new Vector2(400, Theme.ButtonHeight));
        // Offer returns at once while this is null, and then does not lead on to the step that
        // makes the deliver button pressable.
        manager.ratePanel = panel.Transform;
    }
}
