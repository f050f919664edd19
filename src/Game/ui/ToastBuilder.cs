/*
 * Builds the object tree for a scene's toasts and hands its box and texts to a Toast component on
 * the root. The tree has two branches that can be shown apart from each other: a layer holding the
 * message box, and a single line of text near the bottom. Element makes a named object with a
 * rectangle, Label puts centred text on it, and Build does the placing and colouring. Both
 * branches are switched off before the component is attached, so nothing shows until one is
 * activated.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>Builds a scene's toast objects under a canvas: the hidden toast layer with its message box (heading and message) and the short text.</summary>
public static class ToastBuilder
{
    private static readonly Vector2 BoxSize = new(1100, 340);
    /// <summary>
    /// Measured down from the top of the canvas, since y grows downwards and an anchor of y 0 is
    /// the top edge.
    /// </summary>
    private const float BoxTop = 110f;
    private const float HeadingHeight = 80f;
    private static readonly Vector2 SimpleTextSize = new(1300, 100);
    /// <summary>
    /// Measured up from the bottom edge, so it is negated where it is used as a y position.
    /// </summary>
    private const float SimpleTextBottom = 150f;

    /// <summary>Creates "Toast" with its "AlertLayer/AlertBox/Heading", "AlertLayer/AlertBox/Message" and "SimpleText", and returns the presenter.</summary>
    public static Toast Build(Transform canvas)
    {
        var root = Element("Toast", canvas);
        root.rect.Stretch();

        var layer = Element("AlertLayer", root.obj.Transform);
        layer.rect.Stretch();

        var box = Element("AlertBox", layer.obj.Transform);
        box.rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        box.rect.Pivot = new Vector2(0.5f, 0f);
        box.rect.SizeDelta = BoxSize;
        box.rect.AnchoredPosition = new Vector2(0, BoxTop);
        var card = box.obj.AddComponent<Image>();
        card.Color = Theme.Surface;
        card.CornerRadius = Theme.PanelRadius;
        card.OutlineColor = Theme.Accent;
        card.OutlineWidth = 5f;
        card.RaycastTarget = false;

        var band = Element("HeadingBand", box.obj.Transform);
        band.rect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        band.rect.Pivot = new Vector2(0.5f, 0f);
        // With anchors at both side edges the width is relative to the parent: -60 makes the band
        // 1100 - 60 = 1040 wide, 30 in from each side.
        band.rect.SizeDelta = new Vector2(-60f, 6f);
        // The heading below fills 20 to 100 from the top of the box, so the band lies at 104 to
        // 110 and the message starts at 124. All three follow HeadingHeight and must be changed
        // together.
        band.rect.AnchoredPosition = new Vector2(0, HeadingHeight + 24f);
        var line = band.obj.AddComponent<Image>();
        line.Color = Theme.Accent.WithAlpha(0.35f);
        line.CornerRadius = 3f;
        line.RaycastTarget = false;

        var heading = Element("Heading", box.obj.Transform);
        heading.rect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        heading.rect.Pivot = new Vector2(0.5f, 0f);
        heading.rect.SizeDelta = new Vector2(-60f, HeadingHeight);
        heading.rect.AnchoredPosition = new Vector2(0, 20f);
        var headingText = Label(heading.obj, Theme.HeadingFont, Theme.HeadingSize * 0.85f, Theme.Accent);

        var message = Element("Message", box.obj.Transform);
        message.rect.Stretch(left: 50f, top: HeadingHeight + 44f, right: 50f, bottom: 30f);
        var messageText = Label(message.obj, Theme.BodyFont, Theme.BodySize + 4f, Theme.Text);
        messageText.Wrap = true;
        // The box has a fixed size, so a long message is wrapped first and shrunk to fit rather
        // than making the box grow.
        messageText.Overflow = TextOverflow.Shrink;

        var simple = Element("SimpleText", root.obj.Transform);
        simple.rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        simple.rect.Pivot = new Vector2(0.5f, 1f);
        simple.rect.SizeDelta = SimpleTextSize;
        simple.rect.AnchoredPosition = new Vector2(0, -SimpleTextBottom);
        // The backing pill keeps the text readable over any part of a scene.
        var pill = simple.obj.AddComponent<Image>();
        pill.Color = Theme.Ink.WithAlpha(0.88f);
        // Half the height, here 50, rounds the short ends into full half circles.
        pill.CornerRadius = SimpleTextSize.Y / 2f;
        pill.RaycastTarget = false;
        var simpleText = Label(simple.obj, Theme.HeadingFont, Theme.BodySize + 6f, Theme.TextLight);
        simpleText.Overflow = TextOverflow.Shrink;

        // Hiding the layer hides the box inside it, although the box's own active flag stays on.
        layer.obj.SetActive(false);
        simple.obj.SetActive(false);
        return root.obj.AddComponent(new Toast
        {
            AlertMessageObject = box.obj,
            headingText = headingText,
            alertMessageTxt = messageText,
            simpleText = simpleText,
        });
    }

    private static (GameObject obj, RectTransform rect) Element(string name, Transform parent)
    {
        var obj = new GameObject(name, parent);
        return (obj, obj.AddComponent<RectTransform>());
    }

    private static Text Label(GameObject obj, Engine.Platform.FontKind font, float size, Color color)
    {
        var text = obj.AddComponent<Text>();
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlignment.MiddleCenter;
        return text;
    }
}
