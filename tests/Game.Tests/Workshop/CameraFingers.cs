using System.Numerics;
using Engine.Input;
using Game.Tests.Ui;

namespace Game.Tests.Workshop;

/// <summary>Touch-screen fingers: each frame lists the fingers down; a finger no longer listed ends that frame.</summary>
internal sealed class CameraFingers(TestWorld test)
{
    private readonly Dictionary<int, Vector2> _down = new();

    /// <summary>One frame with fingers 1, 2, … at these window positions.</summary>
    public void Frame(params Vector2[] positions)
    {
        var touches = test.World.Snapshot.Touches;
        for (var i = 0; i < positions.Length; i++)
        {
            var id = i + 1;
            var known = _down.TryGetValue(id, out var before);
            var phase = !known ? TouchPhase.Began : before == positions[i] ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch(id, positions[i], known ? positions[i] - before : Vector2.Zero, phase));
        }
        foreach (var (id, last) in _down)
        {
            if (id > positions.Length) touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
        }
        _down.Clear();
        for (var i = 0; i < positions.Length; i++) _down[i + 1] = positions[i];
        test.Frames(1);
    }

    /// <summary>Lifts every finger (one frame), then a frame with none down.</summary>
    public void Lift()
    {
        Frame();
        Frame();
    }

    /// <summary>One finger from one point to another in straight steps, one frame each, then lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Frame(from);
        for (var i = 1; i <= steps; i++) Frame(Vector2.Lerp(from, to, (float)i / steps));
        Lift();
    }

    /// <summary>Two fingers on a horizontal line through the screen's centre, their gap changing by a step each frame, then lifted.</summary>
    public void Pinch(float startGap, float gapStep, int frames)
    {
        var centre = new Vector2(640f, 360f);
        for (var i = 0; i <= frames; i++)
        {
            var half = (startGap + gapStep * i) / 2f;
            Frame(centre - new Vector2(half, 0f), centre + new Vector2(half, 0f));
        }
        Lift();
    }
}
