using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>Builds a scene's toast objects under a canvas: the hidden toast layer with its message box (heading and message) and the short text.</summary>
public static class ToastBuilder
{
    private static readonly Vector2 BoxSize = new(1100, 300);
    private static readonly Vector2 SimpleTextSize = new(1300, 100);
    private const float HeadingHeight = 80f;

    /// <summary>
    /// Creates "Toast" in the messages layer with "AlertLayer/AlertBox" (its "Heading" and "Message") and "SimpleText",
    /// and returns the presenter. The box tries the top, then the top a little to the left, then just below the top,
    /// then the middle, a little below it and the bottom of the parent; the short text the bottom, then the top and the
    /// middle.
    /// </summary>
    public static Toast Build(Transform canvas)
    {
        var root = UiLayers.Place(UiBuilder.Fill(canvas, "Toast").GameObject, UiLayer.Messages);
        var layer = UiBuilder.Fill(root.Transform, "AlertLayer").GameObject;

        var box = UiBuilder.Panel(layer.Transform, "AlertBox", Theme.Surface).At(Anchors.TopCenter, new Vector2(0, 110), BoxSize);
        box.OutlineColor = Theme.Accent;
        box.OutlineWidth = 5f;
        box.RaycastTarget = false;
        var heading = UiBuilder.Label(box.Transform, "Heading", "", Theme.HeadingSize * 0.85f, Theme.Accent, Theme.HeadingFont)
            .At(Anchors.TopCenter, new Vector2(0, 20), new Vector2(BoxSize.X - 60, HeadingHeight));
        var rule = UiBuilder.Panel(box.Transform, "Rule", Theme.Accent.WithAlpha(0.35f), 3f)
            .At(Anchors.TopCenter, new Vector2(0, HeadingHeight + 24), new Vector2(BoxSize.X - 60, 6));
        rule.RaycastTarget = false;
        var message = UiBuilder.Label(box.Transform, "Message", "", Theme.BodySize + 4f, Theme.Text)
            .Stretched(50, HeadingHeight + 44, 50, 30);

        // The pill behind the short text keeps it readable over any part of a scene.
        var pill = UiBuilder.Panel(root.Transform, "SimpleText", Theme.Ink.WithAlpha(0.88f), SimpleTextSize.Y / 2f)
            .At(Anchors.BottomCenter, new Vector2(0, -150), SimpleTextSize);
        pill.RaycastTarget = false;
        var simple = pill.GameObject.AddComponent<Text>();
        simple.Font = Theme.HeadingFont;
        simple.FontSize = Theme.BodySize + 6f;
        simple.Color = Theme.TextLight;
        simple.Alignment = TextAlignment.MiddleCenter;
        simple.Overflow = TextOverflow.Shrink;

        layer.SetActive(false);
        pill.GameObject.SetActive(false);
        return root.AddComponent(new Toast
        {
            boxSpots =
            [
                new(Anchors.TopCenter, new Vector2(0, 110)), new(Anchors.TopCenter, new Vector2(-400, 150)), new(Anchors.TopCenter, new Vector2(0, 170)),
                new(Anchors.Center, Vector2.Zero), new(Anchors.TopCenter, new Vector2(0, 450)), new(Anchors.BottomCenter, new Vector2(0, -60)),
            ],
            simpleTextSpots =
            [
                new(Anchors.BottomCenter, new Vector2(0, -150)), new(Anchors.TopCenter, new Vector2(0, 150)),
                new(Anchors.Center, Vector2.Zero),
            ],
            AlertMessageObject = box.GameObject,
            headingText = heading,
            alertMessageTxt = message,
            simpleText = simple,
        });
    }
}
