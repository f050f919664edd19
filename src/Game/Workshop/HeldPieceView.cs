using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Keeps a held piece in sight: inside the window, below the HUD along the top and above the scroller, measured on
/// the board through the top view. The piece's own target always counts as in sight, so every target stays reachable.
/// </summary>
internal static class HeldPieceView
{
    /// <summary>The piece's extent around its position on the board, as x and z offsets (min, max), over the meshes it shows now.</summary>
    /// <remarks>A hidden part, such as an LED's unlit glow, does not count.</remarks>
    public static (Vector2 Min, Vector2 Max) Footprint(Transform piece)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var origin = piece.Position;
        foreach (var renderer in piece.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || mesh.Vertices.Length == 0) continue;
            var toWorld = renderer.Transform.LocalToWorld;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = Vector3.Transform(new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z), toWorld) - origin;
                min = Vector2.Min(min, new Vector2(p.X, p.Z));
                max = Vector2.Max(max, new Vector2(p.X, p.Z));
            }
        }
        return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }

    /// <summary>The hover position moved, where needed, so the whole footprint lies in sight and clear of the HUD's controls.</summary>
    /// <remarks>Sideways the piece's own target always counts as in sight, since the snap looks at x alone; depth never stops a snap.</remarks>
    public static Vector3 Keep(Vector3 hover, (Vector2 Min, Vector2 Max) footprint, Vector3 target, Camera view, Transform? hud)
    {
        var size = view.PixelSize;
        var left = view.ScreenToWorldPoint(Vector3.Zero).X;
        var right = view.ScreenToWorldPoint(new Vector3(size.X, 0f, 0f)).X;
        var areaMin = new Vector2(MathF.Min(MathF.Min(left, right), target.X + footprint.Min.X), float.MinValue);
        var areaMax = new Vector2(MathF.Max(MathF.Max(left, right), target.X + footprint.Max.X), float.MaxValue);
        var kept = PlacementRule.KeepInside(hover, footprint.Min, footprint.Max, areaMin, areaMax);

        var a = view.WorldToScreenPoint(kept + new Vector3(footprint.Min.X, 0f, 0f)).X;
        var b = view.WorldToScreenPoint(kept + new Vector3(footprint.Max.X, 0f, 0f)).X;
        var (top, bottom) = ClearBand(hud, MathF.Min(a, b), MathF.Max(a, b), size);
        var far = view.ScreenToWorldPoint(new Vector3(0f, top, 0f)).Z;
        var near = view.ScreenToWorldPoint(new Vector3(0f, bottom, 0f)).Z;
        return PlacementRule.KeepInside(kept, footprint.Min, footprint.Max, new Vector2(areaMin.X, MathF.Min(far, near)), new Vector2(areaMax.X, MathF.Max(far, near)));
    }

    // The rows of the window a piece spanning these columns may use: below every top control over those columns, above the scroller.
    private static (float Top, float Bottom) ClearBand(Transform? hud, float from, float to, Vector2 size)
    {
        var top = 0f;
        var bottom = size.Y;
        if (hud is null) return (top, bottom);
        for (var i = 0; i < hud.ChildCount; i++)
        {
            var part = hud.GetChild(i).GameObject;
            if (!part.ActiveSelf || part.GetComponent<RectTransform>() is not { } rect) continue;
            var box = rect.GetScreenRect();
            if (box.Center.Y < size.Y * 0.5f)
            {
                if (box.X < to && box.Right > from) top = MathF.Max(top, box.Bottom);
            }
            else if (box.Width > size.X * 0.5f) bottom = MathF.Min(bottom, box.Y);
        }
        return (top, bottom);
    }
}
