using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>What the light's depth picture was last drawn from, split into still casters (kept in a cached picture) and
/// moving ones (drawn on top of it each time they change).</summary>
/// <remarks>
/// Each frame the casters are offered between <see cref="Begin"/> and <see cref="End"/>. A caster moves from the frame its
/// pose, mesh, mesh version or blend weights change until it has stayed unchanged for <see cref="StillFrames"/> frames; then it
/// rejoins the still casters. A caster seen for the first time counts as still. The cached still picture has to be drawn
/// again when the light's matrix or the still casters (which, in which order) change; a caster leaving the still set for the
/// moving one changes the still set too, so its old pose leaves the cache at once.
/// </remarks>
internal sealed class ShadowCasterRecord
{
    /// <summary>Frames a caster stays unchanged before it counts as still again: half a second at 60 frames a second, so an
    /// animation that holds a pose for a few frames does not redraw the still picture as it stops and starts, while a figure
    /// that has come to rest soon stops being drawn every frame.</summary>
    public const int StillFrames = 30;

    private readonly Dictionary<MeshRenderer, Track> _tracks = new();
    private readonly List<Caster> _still = new();
    private readonly List<Caster> _moving = new();
    private readonly List<MeshRenderer> _drawnStill = new();
    private readonly List<MeshRenderer> _gone = new();
    private Matrix4x4 _light;
    private bool _valid;
    private bool _stillChanged;
    private bool _movingChanged;
    private long _frame;
    private int _seen;

    /// <summary>This frame's still casters in the order offered.</summary>
    public IReadOnlyList<Caster> Still => _still;

    /// <summary>This frame's moving casters in the order offered.</summary>
    public IReadOnlyList<Caster> Moving => _moving;

    /// <summary>Starts comparing a frame's casters, seen through a light matrix.</summary>
    public void Begin(in Matrix4x4 lightViewProjection)
    {
        _frame++;
        _stillChanged = !_valid || lightViewProjection != _light;
        _movingChanged = false;
        _light = lightViewProjection;
        _still.Clear();
        _moving.Clear();
        _seen = 0;
    }

    /// <summary>Records the next caster with its world matrix.</summary>
    public void Add(MeshRenderer renderer, in Matrix4x4 world)
    {
        var mesh = renderer.Mesh;
        var version = mesh?.Version ?? 0;
        if (!_tracks.TryGetValue(renderer, out var track))
        {
            track = new Track { Changed = _frame - StillFrames };
            _tracks.Add(renderer, track);
        }
        else if (track.Mesh != mesh || track.MeshVersion != version || track.Weights != renderer.WeightsVersion || track.World != world)
        {
            track.Changed = _frame;
        }
        track.Mesh = mesh;
        track.MeshVersion = version;
        track.Weights = renderer.WeightsVersion;
        track.World = world;
        track.Seen = _frame;
        _seen++;
        var caster = new Caster(renderer, world);
        if (_frame - track.Changed < StillFrames)
        {
            if (track.Changed == _frame) _movingChanged = true;
            _moving.Add(caster);
            return;
        }
        var index = _still.Count;
        if (index >= _drawnStill.Count || _drawnStill[index] != renderer) _stillChanged = true;
        _still.Add(caster);
    }

    /// <summary>Ends the frame's casters and tells how much of the picture has to be drawn.</summary>
    public ShadowRedraw End()
    {
        if (_seen != _tracks.Count) Forget();
        if (_still.Count != _drawnStill.Count) _stillChanged = true;
        if (_stillChanged)
        {
            _drawnStill.Clear();
            foreach (var caster in _still) _drawnStill.Add(caster.Renderer);
        }
        _valid = true;
        return _stillChanged ? ShadowRedraw.All : _movingChanged ? ShadowRedraw.Moving : ShadowRedraw.None;
    }

    /// <summary>Forgets the record, so the next frame redraws everything (after the picture was lost or drawn partly).</summary>
    public void Invalidate()
    {
        _valid = false;
        _tracks.Clear();
        _drawnStill.Clear();
    }

    // Casters not offered this frame leave; a moving one leaving changes the moving layer, a still one the still set.
    private void Forget()
    {
        _gone.Clear();
        foreach (var (renderer, track) in _tracks)
        {
            if (track.Seen != _frame) _gone.Add(renderer);
        }
        foreach (var renderer in _gone) _tracks.Remove(renderer);
        _gone.Clear();
        _movingChanged = true;
    }

    /// <summary>A caster to draw with its world matrix.</summary>
    public readonly record struct Caster(MeshRenderer Renderer, Matrix4x4 World);

    private sealed class Track
    {
        public Mesh? Mesh;
        public int MeshVersion;
        public int Weights;
        public Matrix4x4 World;
        public long Changed;
        public long Seen;
    }
}
