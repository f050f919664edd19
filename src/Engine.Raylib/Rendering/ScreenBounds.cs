using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>Gathers world points seen through a camera into the rectangle of frame pixels round them.</summary>
internal struct ScreenBounds(Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 _viewProjection = viewProjection;
    private Vector2 _low = new(float.MaxValue);
    private Vector2 _high = new(float.MinValue);
    private bool _behind;

    /// <summary>Takes in a point in world space.</summary>
    public void Add(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), _viewProjection);
        // A point at or behind the eye has no place on screen; the rectangle is then the whole frame.
        if (clip.W <= 1e-4f)
        {
            _behind = true;
            return;
        }
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        _low = Vector2.Min(_low, ndc);
        _high = Vector2.Max(_high, ndc);
    }

    /// <summary>Takes in the corners of a world-aligned box.</summary>
    public void AddBox(Vector3 min, Vector3 max)
    {
        for (var corner = 0; corner < 8; corner++) Add(Corner(min, max, corner));
    }

    /// <summary>The pixels of a frame of the given size the points cover, grown by a margin and kept inside the frame;
    /// empty where they are all off screen.</summary>
    public readonly PixelRect Rect(int width, int height, int margin)
    {
        if (_behind) return new PixelRect(0, 0, width, height);
        var x0 = Math.Max(0, (int)MathF.Floor((_low.X * 0.5f + 0.5f) * width) - margin);
        var y0 = Math.Max(0, (int)MathF.Floor((_low.Y * 0.5f + 0.5f) * height) - margin);
        var x1 = Math.Min(width, (int)MathF.Ceiling((_high.X * 0.5f + 0.5f) * width) + margin);
        var y1 = Math.Min(height, (int)MathF.Ceiling((_high.Y * 0.5f + 0.5f) * height) + margin);
        return x1 <= x0 || y1 <= y0 ? default : new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>One of the eight corners of a box, by the bits of its number.</summary>
    public static Vector3 Corner(Vector3 min, Vector3 max, int corner) =>
        new((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
}
