using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Lists what the UI draws, in painter's order: canvases by sort order, then parents before children and siblings in order.</summary>
/// <remarks>
/// Inactive objects, disabled graphics, fully transparent graphics and anything under a zero scale are left out.
/// The list is cleared and refilled, so a renderer that keeps one list allocates nothing once it has grown.
/// </remarks>
public static class UiDraw
{
    private const float MinDeterminant = 1e-10f;

    /// <summary>Fills a list with the graphics to draw this frame, back to front.</summary>
    public static void Collect(World world, List<UiDrawItem> items)
    {
        items.Clear();
        var canvases = world.Events.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var screen = Matrix3x2.CreateScale(canvas.Scale);
            Visit(items, canvas, canvas.Transform, canvas.Rect, Matrix3x2.Identity, screen, 1f, false, default);
        }
    }

    private static void Visit(List<UiDrawItem> items, Canvas canvas, Transform t, in Rect rect, in Matrix3x2 toCanvas,
        in Matrix3x2 canvasToScreen, float alpha, bool clipped, Rect clip)
    {
        var obj = t.GameObject;
        if (obj.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        if (alpha <= 0f) return;
        var toScreen = toCanvas * canvasToScreen;
        var determinant = toScreen.M11 * toScreen.M22 - toScreen.M12 * toScreen.M21;
        if (MathF.Abs(determinant) < MinDeterminant) return;
        var screenRect = rect.Transformed(toScreen);
        var scale = new Vector2(MathF.Sqrt(toScreen.M11 * toScreen.M11 + toScreen.M12 * toScreen.M12),
            MathF.Sqrt(toScreen.M21 * toScreen.M21 + toScreen.M22 * toScreen.M22));
        var rotation = MathF.Atan2(toScreen.M12, toScreen.M11) * MathUtil.Rad2Deg;

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            var color = g.Color * g.Tint;
            color = color.WithAlpha(color.A * alpha);
            if (color.A <= 0f) continue;
            var itemClipped = clipped;
            var itemClip = clip;
            if (g is Text { ClipsToRect: true })
            {
                itemClip = clipped ? clip.Intersect(screenRect) : screenRect;
                itemClipped = true;
            }
            items.Add(new UiDrawItem(g, canvas, rect, toScreen, screenRect, scale, rotation, color, itemClipped, itemClip));
        }

        if (obj.GetComponent<RectMask>() is { IsClipping: true })
        {
            clip = clipped ? clip.Intersect(screenRect) : screenRect;
            clipped = true;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!UiTree.IsUiChild(child, out var rt)) continue;
            rt.Place(rect, out var childRect, out var toParent);
            Visit(items, canvas, child, childRect, toParent * toCanvas, canvasToScreen, alpha, clipped, clip);
        }
    }
}
