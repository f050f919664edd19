using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>The part of a frame where the shadows of some casters can fall: the casters' box swept along the light until
/// it leaves the scene's box, seen through the camera.</summary>
internal static class ShadowReach
{
    // Pixels added round the rectangle for the rounding of its corners.
    private const int Margin = 3;

    /// <summary>The frame pixels where the shadows of casters within <paramref name="castersMin"/>..<paramref name="castersMax"/>
    /// can fall on a scene within <paramref name="sceneMin"/>..<paramref name="sceneMax"/>, lit along
    /// <paramref name="lightDirection"/>, seen through a row-vector view-projection matrix on a frame of the given size.</summary>
    public static PixelRect Rect(Vector3 castersMin, Vector3 castersMax, Vector3 sceneMin, Vector3 sceneMax, Vector3 lightDirection,
        in Matrix4x4 viewProjection, int width, int height)
    {
        var direction = Vector3.Normalize(lightDirection);
        var sweep = Sweep(castersMin, castersMax, direction, sceneMin, sceneMax);
        var bounds = new ScreenBounds(viewProjection);
        for (var corner = 0; corner < 8; corner++)
        {
            var p = ScreenBounds.Corner(castersMin, castersMax, corner);
            bounds.Add(p);
            bounds.Add(p + direction * sweep);
        }
        return bounds.Rect(width, height, Margin);
    }

    /// <summary>The frame pixels where the shadows of each of some casters' boxes can fall, as <see cref="Rect"/> gives them,
    /// with rectangles that overlap joined into the one round both; into <paramref name="rects"/>, cleared first.</summary>
    public static void Rects(IReadOnlyList<(Vector3 Min, Vector3 Max)> casters, Vector3 sceneMin, Vector3 sceneMax, Vector3 lightDirection,
        in Matrix4x4 viewProjection, int width, int height, List<PixelRect> rects)
    {
        rects.Clear();
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (var c = 0; c < casters.Count; c++)
        {
            var (min, max) = casters[c];
            var rect = Rect(min, max, sceneMin, sceneMax, lightDirection, viewProjection, width, height);
            if (rect.IsEmpty) continue;
            // A new rectangle swallows every one it overlaps, and the grown one may then overlap others.
            for (var i = rects.Count - 1; i >= 0; i--)
            {
                if (!rects[i].Overlaps(rect)) continue;
                rect = rect.Union(rects[i]);
                rects.RemoveAt(i);
                i = rects.Count;
            }
            rects.Add(rect);
        }
    }

    // How far the box must travel along the light for every point of it to have left the scene's box: no point of the box
    // is farther from the far side of the scene along any axis than the box's near side is.
    private static float Sweep(Vector3 min, Vector3 max, Vector3 d, Vector3 sceneMin, Vector3 sceneMax)
    {
        var t = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var step = d[axis];
            if (MathF.Abs(step) < 1e-6f) continue;
            t = MathF.Min(t, (step > 0f ? sceneMax[axis] - min[axis] : sceneMin[axis] - max[axis]) / step);
        }
        return t == float.MaxValue ? 0f : MathF.Max(0f, t);
    }
}
