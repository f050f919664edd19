using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>What the light's depth picture was last drawn from, so a still scene keeps its picture instead of redrawing it.</summary>
/// <remarks>
/// Each frame the casters are offered in draw order between <see cref="Begin"/> and <see cref="End"/>; the picture must be
/// redrawn when the light's matrix, the set or order of casters, a caster's mesh or blend shapes, or its pose changed.
/// </remarks>
internal sealed class ShadowCasterRecord
{
    private readonly List<Entry> _entries = new();
    private Matrix4x4 _light;
    private bool _valid;
    private bool _changed;
    private int _count;

    /// <summary>Starts comparing a frame's casters, seen through a light matrix.</summary>
    public void Begin(in Matrix4x4 lightViewProjection)
    {
        _changed = !_valid || lightViewProjection != _light;
        _light = lightViewProjection;
        _count = 0;
    }

    /// <summary>Records the next caster with its world matrix.</summary>
    public void Add(MeshRenderer renderer, in Matrix4x4 world)
    {
        var entry = new Entry(renderer, renderer.Mesh, renderer.Mesh?.Version ?? 0, renderer.WeightsVersion, world);
        if (_count < _entries.Count)
        {
            if (!_changed && !_entries[_count].Equals(entry)) _changed = true;
            _entries[_count] = entry;
        }
        else
        {
            _changed = true;
            _entries.Add(entry);
        }
        _count++;
    }

    /// <summary>Ends the frame's casters; true when the picture has to be drawn again.</summary>
    public bool End()
    {
        if (_count != _entries.Count)
        {
            _changed = true;
            _entries.RemoveRange(_count, _entries.Count - _count);
        }
        _valid = true;
        return _changed;
    }

    /// <summary>Forgets the record, so the next frame redraws (after the picture was lost or drawn partly).</summary>
    public void Invalidate()
    {
        _valid = false;
        _entries.Clear();
    }

    private readonly record struct Entry(MeshRenderer Renderer, Mesh? Mesh, int MeshVersion, int Weights, Matrix4x4 World);
}
