using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Turns a transform through keyed rotations along the shortest arc, locally or in world space.</summary>
public sealed class RotationTrack(Transform target, bool local = true) : KeyframeTrack<Quaternion>
{
    /// <summary>The turned transform.</summary>
    public Transform Target { get; } = target;

    /// <summary>Whether the keys are local rotations (true) or world rotations.</summary>
    public bool Local { get; } = local;

    /// <summary>Adds a keyframe.</summary>
    public RotationTrack Key(float time, Quaternion rotation)
    {
        Insert(time, Quaternion.Normalize(rotation));
        return this;
    }

    /// <summary>Adds a keyframe from Euler angles in degrees.</summary>
    public RotationTrack Key(float time, Vector3 eulerDegrees) => Key(time, MathUtil.Euler(eulerDegrees));

    /// <inheritdoc />
    protected override Quaternion Interpolate(int i, float u)
    {
        if (Interpolation == TimelineInterpolation.Smooth) u = u * u * (3f - 2f * u);
        return Quaternion.Slerp(ValueAt(i), ValueAt(i + 1), u);
    }

    /// <inheritdoc />
    protected override void Apply(Quaternion value)
    {
        if (Target.IsDestroyed) return;
        if (Local) Target.LocalRotation = value;
        else Target.Rotation = value;
    }
}
