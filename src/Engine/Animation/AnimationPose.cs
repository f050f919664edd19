using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>The local poses an animator is about to write, one entry per driven transform.</summary>
/// <remarks>
/// The rest pose of a transform is its local pose the first time any clip drives it; every frame each
/// entry starts from its rest pose, so a channel the playing clip leaves alone returns to rest.
/// </remarks>
public sealed class AnimationPose
{
    private readonly List<Entry> _entries = new();
    private readonly Dictionary<Transform, int> _index = new();

    /// <summary>Sets the local position the transform will take.</summary>
    public void SetLocalPosition(Transform transform, Vector3 position) => _entries[IndexOf(transform)].Position = position;

    /// <summary>Sets the local rotation the transform will take.</summary>
    public void SetLocalRotation(Transform transform, Quaternion rotation) => _entries[IndexOf(transform)].Rotation = rotation;

    /// <summary>Sets the local rotation from Euler angles in degrees.</summary>
    public void SetLocalEulerAngles(Transform transform, Vector3 degrees) => SetLocalRotation(transform, MathUtil.Euler(degrees));

    /// <summary>Sets the local scale the transform will take.</summary>
    public void SetLocalScale(Transform transform, Vector3 scale) => _entries[IndexOf(transform)].Scale = scale;

    /// <summary>Turns the transform from its rest rotation by Euler angles in degrees, about its own axes.</summary>
    public void RotateFromRest(Transform transform, Vector3 degrees)
    {
        var entry = _entries[IndexOf(transform)];
        entry.Rotation = entry.RestRotation * MathUtil.Euler(degrees);
    }

    /// <summary>Moves the transform from its rest position by a local offset.</summary>
    public void OffsetFromRest(Transform transform, Vector3 offset)
    {
        var entry = _entries[IndexOf(transform)];
        entry.Position = entry.RestPosition + offset;
    }

    /// <summary>The local position the transform had when it was first driven.</summary>
    public Vector3 RestPosition(Transform transform) => _entries[IndexOf(transform)].RestPosition;

    /// <summary>The local rotation the transform had when it was first driven.</summary>
    public Quaternion RestRotation(Transform transform) => _entries[IndexOf(transform)].RestRotation;

    /// <summary>Resets every entry to its rest pose before a clip is sampled.</summary>
    internal void BeginSample()
    {
        foreach (var e in _entries)
        {
            e.Position = e.RestPosition;
            e.Rotation = e.RestRotation;
            e.Scale = e.RestScale;
        }
    }

    /// <summary>Remembers the pose each transform shows now, as the start of a cross-fade.</summary>
    internal void CaptureFadeStart()
    {
        foreach (var e in _entries)
        {
            if (e.Transform.IsDestroyed) continue;
            e.FromPosition = e.Transform.LocalPosition;
            e.FromRotation = e.Transform.LocalRotation;
            e.FromScale = e.Transform.LocalScale;
        }
    }

    /// <summary>Writes the entries to their transforms, blended from the fade start by a weight 0..1.</summary>
    internal void Apply(float weight)
    {
        foreach (var e in _entries)
        {
            var t = e.Transform;
            if (t.IsDestroyed) continue;
            if (weight >= 1f)
            {
                t.LocalPosition = e.Position;
                t.LocalRotation = e.Rotation;
                t.LocalScale = e.Scale;
                continue;
            }
            t.LocalPosition = Vector3.Lerp(e.FromPosition, e.Position, weight);
            t.LocalRotation = Quaternion.Slerp(e.FromRotation, e.Rotation, weight);
            t.LocalScale = Vector3.Lerp(e.FromScale, e.Scale, weight);
        }
    }

    private int IndexOf(Transform transform)
    {
        if (_index.TryGetValue(transform, out var i)) return i;
        var entry = new Entry(transform);
        _entries.Add(entry);
        _index.Add(transform, _entries.Count - 1);
        return _entries.Count - 1;
    }

    private sealed class Entry(Transform transform)
    {
        public readonly Transform Transform = transform;
        public readonly Vector3 RestPosition = transform.LocalPosition;
        public readonly Quaternion RestRotation = transform.LocalRotation;
        public readonly Vector3 RestScale = transform.LocalScale;
        public Vector3 Position = transform.LocalPosition;
        public Quaternion Rotation = transform.LocalRotation;
        public Vector3 Scale = transform.LocalScale;
        // A transform first driven during a fade fades in from where it stood.
        public Vector3 FromPosition = transform.LocalPosition;
        public Quaternion FromRotation = transform.LocalRotation;
        public Vector3 FromScale = transform.LocalScale;
    }
}
