using System.Numerics;
using Engine.Input;

namespace Engine.Raylib.Input;

/// <summary>Turns the fingers seen each frame into touches with phases and movement.</summary>
internal sealed class TouchTracker
{
    /// <summary>Most fingers followed at once.</summary>
    public const int MaxTouches = 10;

    private readonly int[] _ids = new int[MaxTouches];
    private readonly Vector2[] _positions = new Vector2[MaxTouches];
    private int _count;

    /// <summary>Adds this frame's touches: new fingers begin, known ones move or stay, missing ones end.</summary>
    public void Update(ReadOnlySpan<int> ids, ReadOnlySpan<Vector2> positions, List<Touch> output)
    {
        var count = Math.Min(Math.Min(ids.Length, positions.Length), MaxTouches);
        for (var i = 0; i < count; i++)
        {
            var before = IndexOf(_ids.AsSpan(0, _count), ids[i]);
            if (before < 0)
            {
                output.Add(new Touch(ids[i], positions[i], Vector2.Zero, TouchPhase.Began));
                continue;
            }
            var delta = positions[i] - _positions[before];
            output.Add(new Touch(ids[i], positions[i], delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        for (var i = 0; i < _count; i++)
        {
            if (IndexOf(ids[..count], _ids[i]) < 0) output.Add(new Touch(_ids[i], _positions[i], Vector2.Zero, TouchPhase.Ended));
        }
        ids[..count].CopyTo(_ids);
        positions[..count].CopyTo(_positions);
        _count = count;
    }

    private static int IndexOf(ReadOnlySpan<int> ids, int id)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            if (ids[i] == id) return i;
        }
        return -1;
    }
}
