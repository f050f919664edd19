using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>Adds the signs that a list goes on: fades at a column's top and bottom, arrow buttons at a row's ends.</summary>
public static class ScrollHintsBuilder
{
    private const float FadeHeight = 64f;
    private static readonly Vector2 ArrowSize = new(72, 120);

    /// <summary>Fades in the card's colour over the top and bottom of a vertical list ("FadeTop", "FadeBottom" beside its viewport).</summary>
    public static ScrollHints Fades(ScrollRect list, Color cardColor)
    {
        var fades = FadePicture.Of(list.World);
        var top = Fade(list.Transform, "FadeTop", fades.ToTop, cardColor, Anchors.TopLeft, Anchors.TopRight);
        var bottom = Fade(list.Transform, "FadeBottom", fades.ToBottom, cardColor, Anchors.BottomLeft, Anchors.BottomRight);
        return list.GameObject.AddComponent(new ScrollHints { scroller = list, atStart = top, atEnd = bottom });
    }

    /// <summary>Arrow buttons over the left and right ends of a horizontal list ("ScrollLeft", "ScrollRight"), each moving it by one child.</summary>
    public static ScrollHints Arrows(ScrollRect list)
    {
        var hints = new ScrollHints { scroller = list };
        hints.atStart = Arrow(list.Transform, "ScrollLeft", "◀", Anchors.MiddleLeft, new Vector2(4, 0), () => hints.Step(-1));
        hints.atEnd = Arrow(list.Transform, "ScrollRight", "▶", Anchors.MiddleRight, new Vector2(-4, 0), () => hints.Step(1));
        return list.GameObject.AddComponent(hints);
    }

    private static GameObject Fade(Transform list, string name, Sprite ramp, Color color, Vector2 from, Vector2 to)
    {
        var fade = UiBuilder.Picture(list, name, ramp, color);
        fade.PreserveAspect = false;
        var rect = fade.RectTransform;
        rect.SetAnchors(from, to);
        rect.Pivot = new Vector2(0.5f, from.Y);
        rect.SizeDelta = new Vector2(0, FadeHeight);
        rect.AnchoredPosition = Vector2.Zero;
        fade.GameObject.SetActive(false);
        return fade.GameObject;
    }

    private static GameObject Arrow(Transform list, string name, string glyph, Vector2 side, Vector2 offset, Action step)
    {
        var arrow = UiBuilder.Button(list, name, glyph, Theme.Ink.WithAlpha(0.85f), step, Theme.ButtonSize);
        arrow.At(side, offset, ArrowSize);
        arrow.GameObject.SetActive(false);
        return arrow.GameObject;
    }
}
