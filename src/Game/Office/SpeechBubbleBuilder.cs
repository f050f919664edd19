using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>Builds a speaker's bubble: a rounded card with a tail, the speaker's name tag and the speech text.</summary>
public static class SpeechBubbleBuilder
{
    /// <summary>Size of a bubble's card in canvas units.</summary>
    public static readonly Vector2 CardSize = new(780, 250);

    // The name tag sits across the card's top edge, this far above it.
    private const float TagOverhang = 26f;

    // A square turned 45 degrees whose lower corner reaches the head point.
    private const float TailSide = SpeechBubble.TailReach * 1.41421f;

    /// <summary>Builds a hidden bubble under a parent; its child "Text" is the speech text.</summary>
    public static SpeechBubble Build(Transform parent, string name, string speaker, Color tagColor, Transform? anchor)
    {
        var rect = UiBuilder.Rect(parent, name);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = CardSize;
        var obj = rect.GameObject;

        UiBuilder.Panel(obj.Transform, "Shadow", Theme.Ink.WithAlpha(0.22f), Theme.PanelRadius).Stretched(6, 10, -6, -10).RaycastTarget = false;
        var tail = UiBuilder.Panel(obj.Transform, "Tail", Theme.Surface, 6).At(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(TailSide, TailSide), new Vector2(0.5f, 0.5f));
        tail.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        tail.RaycastTarget = false;
        UiBuilder.Panel(obj.Transform, "Card", Theme.Surface, Theme.PanelRadius).Stretched().RaycastTarget = false;

        var tag = UiBuilder.Panel(obj.Transform, "Tag", tagColor, 22).At(Vector2.Zero, new Vector2(36, -TagOverhang), new Vector2(280, 56));
        tag.RaycastTarget = false;
        var tagText = UiBuilder.Label(tag.Transform, "Name", speaker, Theme.SmallSize, Theme.TextLight, Theme.HeadingFont).Stretched(12, 2, 12, 2);
        tagText.Overflow = TextOverflow.Shrink;

        var bubble = new SpeechBubble { maxCard = CardSize, tagOverhang = TagOverhang };
        var insets = bubble.TextInsets;
        var text = UiBuilder.Label(obj.Transform, "Text", "", Theme.BodySize * 0.95f, Theme.Text, Theme.BodyFont, TextAlignment.TopLeft)
            .Stretched(insets.Left, insets.Top, insets.Right, insets.Bottom);
        text.MinFontSize = 24f;
        bubble.speech = text;
        obj.AddComponent(bubble);
        bubble.anchor = anchor;
        bubble.tail = tail.RectTransform;
        obj.SetActive(false);
        return bubble;
    }
}
