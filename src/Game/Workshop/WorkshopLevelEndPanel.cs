/*
 * Lays out the panel that WorkshopCompletion.Deliver shows when a circuit is delivered outside a
 * practice. Build only places pictures and buttons and keeps no state of its own: the amount is
 * filled in later and the buttons call back into the controller. It ends by storing the panel on
 * the controller, which is where Deliver looks for it.
 */
using System.Numerics;
using CircuitWorkshop.Art;
using CircuitWorkshop.Art.Workshop;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Workshop;

/// <summary>The level-end panel shown on delivery: three stars, the reward, the next level and the way home.</summary>
public static class WorkshopLevelEndPanel
{
    private static readonly Vector2 CardSize = new(1040, 780);

    /// <summary>Builds "LevelEndPanel" (inactive; child 1 its card) and hands it and its reward text to the controller.</summary>
    public static void Build(Transform canvas, GameManager manager)
    {
        var (panel, card) = UiBuilder.ModalPanel(canvas, "LevelEndPanel", CardSize);
        UiBuilder.ModalHeading(card, "ORDER DELIVERED", 44);

        var stars = new StarsAnimation();
        var star = WorkshopIcons.Star();
        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger and sits 30 units off its neighbours' line: i = 0, 1, 2
            // give x = -210, 0, 210, y = 170, 140, 170 and sizes 160, 190, 160.
            var lift = i == 1 ? -30f : 0f;
            var size = i == 1 ? 190f : 160f;
            var picture = UiBuilder.Picture(card.Transform, "Star " + (i + 1), star).At(TopCenter, new Vector2((i - 1) * 210, 170 + lift), new Vector2(size, size));
            stars.stars.Add(picture.GameObject);
        }

        var reward = UiBuilder.Panel(card.Transform, "Reward", Theme.SurfaceAlt, 30).At(TopCenter, new Vector2(0, 390), new Vector2(520, 130));
        reward.RaycastTarget = false;
        UiBuilder.Picture(reward.Transform, "Coin", UiIcons.Coin()).At(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(86, 86));
        // Stays empty until WorkshopCompletion.TestPassed writes the reward, 2 s after the test is
        // passed.
        manager.completePanelCoinTxt = UiBuilder.Label(reward.Transform, "Amount", "", Theme.HeadingSize, Theme.Accent, Theme.HeadingFont)
            .Stretched(120, 8, 24, 8);

        // True marks the level as finished; the pause panel's Home passes false.
        UiBuilder.Button(card.Transform, "Home", "Home", Theme.Secondary, () => manager.loadHomeScence(true))
            .At(BottomCenter, new Vector2(-235, -54), new Vector2(420, Theme.ButtonHeight));
        UiBuilder.Button(card.Transform, "NextLevel", "Next level", Theme.Primary, manager.winStartNewLevel)
            .At(BottomCenter, new Vector2(235, -54), new Vector2(420, Theme.ButtonHeight));

        card.GameObject.AddComponent(stars);
        manager.levelEndPanel = panel.Transform;
    }
}
