using System.Numerics;
using CircuitWorkshop.Ui;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Practice;

/// <summary>The workshop's practice pieces: the end panel with "Again" and "Home", and the record of delivered orders.</summary>
public static class PracticeEndPanelBuilder
{
    private static readonly Vector2 CardSize = new(980, 520);

    /// <summary>Builds the hidden "PracticeEndPanel" and its <see cref="PracticeEnd"/>, and lets the deliver button record a delivered order.</summary>
    public static PracticeEnd Build(Transform canvas, GameManager manager)
    {
        var (panel, card) = UiBuilder.ModalPanel(canvas, "PracticeEndPanel", CardSize);
        UiBuilder.ModalHeading(card, "PRACTICE DONE");
        UiBuilder.Label(card.Transform, "Body", "Built and tested. The practice bench pays nothing and used no parts: your coins, stock and next order are as they were.",
                Theme.BodySize, Theme.Text, Theme.BodyFont)
            .At(Anchors.TopCenter, new Vector2(0, 150), new Vector2(CardSize.X - 120, 160));
        UiBuilder.Button(card.Transform, "Again", "Again", Theme.Secondary, manager.restartScence)
            .At(Anchors.BottomCenter, new Vector2(-200, -50), new Vector2(340, 120));
        var home = UiBuilder.Button(card.Transform, "Home", "Home", Theme.Primary, () => manager.loadHomeScence(false))
            .At(Anchors.BottomCenter, new Vector2(200, -50), new Vector2(340, 120));
        home.IsMain = true;
        var end = canvas.GameObject.AddComponent<PracticeEnd>();
        end.manager = manager;
        end.panel = panel;
        manager.deleiverBtn?.OnClick.AddListener(PracticeEnd.RecordDelivery);
        manager.practiceEnd = end;
        return end;
    }
}
