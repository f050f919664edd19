using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Moves a transform through keyed positions, in its parent's space or in world space.</summary>
public sealed class PositionTrack(Transform target, bool local = true) : KeyframeTrack<Vector3>
{
    /// <summary>The moved transform.</summary>
    public Transform Target { get; } = target;

    /// <summary>Whether the keys are local positions (true) or world positions.</summary>
    public bool Local { get; } = local;

    /// <summary>Adds a keyframe.</summary>
    public PositionTrack Key(float time, Vector3 position)
    {
        Insert(time, position);
        return this;
    }

    /// <inheritdoc />
    protected override Vector3 Interpolate(int i, float u)
    {
        if (Interpolation == TimelineInterpolation.Linear) return Vector3.Lerp(ValueAt(i), ValueAt(i + 1), u);
        CatmullRomWeights(i, u, out var w0, out var w1, out var w2, out var w3);
        return ValueAt(i - 1) * w0 + ValueAt(i) * w1 + ValueAt(i + 1) * w2 + ValueAt(i + 2) * w3;
    }

    /// <inheritdoc />
    protected override void Apply(Vector3 value)
    {
        if (Target.IsDestroyed) return;
        if (Local) Target.LocalPosition = value;
        else Target.Position = value;
    }
}
