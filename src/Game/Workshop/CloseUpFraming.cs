using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Workshop;

/// <summary>Where an orthographic close-up camera stands to show a set of points whole, seen along a direction.</summary>
/// <param name="Position">The camera's world position.</param>
/// <param name="Rotation">The camera's world rotation.</param>
/// <param name="OrthographicSize">Half the height of the view, in world units.</param>
/// <param name="NearClip">Just in front of the nearest point, so wires arching over the part do not hide it.</param>
/// <param name="FarClip">A little behind the farthest point.</param>
public readonly record struct CloseUpFraming(Vector3 Position, Quaternion Rotation, float OrthographicSize, float NearClip, float FarClip)
{
    // The camera stands this far in front of the nearest point; the margin keeps the points off the view's edges.
    private const float Standoff = 6f;
    private const float Margin = 1.08f;
    private const float DepthSlack = 0.05f;

    // How far past the part the camera still sees: the board under a flat part; little more, as each object in
    // view is drawn a second time.
    private const float Backdrop = 3f;

    // The smallest half-height, so that a single LED still shows the board around it.
    private const float MinHalfHeight = 1f;

    /// <summary>Frames the points for a view of the given width-to-height aspect.</summary>
    public static CloseUpFraming Fit(IReadOnlyList<Vector3> points, Vector3 forward, Vector3 up, float aspect)
    {
        if (points.Count == 0) throw new ArgumentException("Nothing to frame.", nameof(points));
        forward = Vector3.Normalize(forward);
        var rotation = MathUtil.LookRotation(forward, up);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var viewUp = Vector3.Transform(Vector3.UnitY, rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            var local = new Vector3(Vector3.Dot(p, right), Vector3.Dot(p, viewUp), Vector3.Dot(p, forward));
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }
        var mid = (min + max) * 0.5f;
        var halfHeight = MathF.Max((max.Y - min.Y) * 0.5f, (max.X - min.X) * 0.5f / MathF.Max(aspect, 0.01f));
        var position = right * mid.X + viewUp * mid.Y + forward * (min.Z - Standoff);
        return new CloseUpFraming(position, rotation, MathF.Max(halfHeight * Margin, MinHalfHeight), Standoff - DepthSlack, Standoff + (max.Z - min.Z) + Backdrop);
    }
}
