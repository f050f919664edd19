using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The intro panel the gathering scene opens with: the order's title, the typed intro text and the start button.</summary>
public static class IntroPanelBuilder
{
    /// <summary>Builds "IntroPanel" (active) and returns its text and its inactive start button, which hands the panel to <paramref name="close"/>.</summary>
    public static (Text Text, GameObject Start) Build(Transform stage, Action<GameObject> close)
    {
        var (panel, card) = UiBuilder.ModalPanel(stage, "IntroPanel", new Vector2(1100, 560), startActive: true);
        UiBuilder.Label(card.Transform, "Title", "NEW ORDER", Theme.HeadingSize, Theme.Accent, Theme.HeadingFont)
            .At(Anchors.TopCenter, new Vector2(0, 36), new Vector2(1000, 80));
        var text = UiBuilder.Label(card.Transform, "Text", "", Theme.HeadingSize * 0.7f, Theme.Ink, Theme.HeadingFont)
            .At(Anchors.TopCenter, new Vector2(0, 140), new Vector2(980, 220));
        var start = UiBuilder.Button(card.Transform, "Start", "Start", Theme.Primary, () => close(panel), Theme.HeadingSize * 0.8f);
        start.At(Anchors.BottomCenter, new Vector2(0, -44), new Vector2(380, 110));
        start.GameObject.SetActive(false);
        return (text, start.GameObject);
    }
}
