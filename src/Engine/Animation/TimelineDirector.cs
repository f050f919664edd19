using Engine.Core;

namespace Engine.Animation;

/// <summary>Plays a keyframed sequence: tracks that pose objects and markers that run an action at a time.</summary>
/// <remarks>
/// Time advances in Update with the scaled frame time. Each marker fires once per pass, in time order,
/// when the playhead reaches its time; moving the playhead through <see cref="Time"/> fires nothing.
/// </remarks>
public sealed class TimelineDirector : Behaviour
{
    private readonly List<TimelineTrack> _tracks = new();
    private readonly List<Marker> _markers = new();
    private float _time;
    private float? _duration;
    private bool _includeStart;
    private int _version;

    /// <summary>Whether the timeline is playing, paused or stopped.</summary>
    public DirectorState State { get; private set; }

    /// <summary>What happens at the end.</summary>
    public TimelineWrapMode WrapMode { get; set; } = TimelineWrapMode.Hold;

    /// <summary>Length in seconds: set explicitly, or the latest key or marker when never set.</summary>
    public float Duration
    {
        get => _duration ?? ComputedDuration();
        set => _duration = Math.Max(0f, value);
    }

    /// <summary>The playhead in seconds, 0..Duration; setting it moves the playhead without firing markers or posing.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0f, Duration);
            _includeStart = false;
            _version++;
        }
    }

    /// <summary>The tracks, in the order they were added and are applied.</summary>
    public IReadOnlyList<TimelineTrack> Tracks => _tracks;

    /// <summary>Raised when the timeline stops, by <see cref="Stop"/> or by reaching its end in wrap mode None.</summary>
    public event Action<TimelineDirector>? Stopped;

    /// <summary>Adds a track and returns it, for adding its keys.</summary>
    public T AddTrack<T>(T track) where T : TimelineTrack
    {
        _tracks.Add(track);
        return track;
    }

    /// <summary>Adds an action that runs when the playhead reaches a time; markers at the same time run in the order added.</summary>
    public void AddMarker(float time, Action action)
    {
        var i = _markers.Count;
        while (i > 0 && _markers[i - 1].Time > time) i--;
        _markers.Insert(i, new Marker(Math.Max(0f, time), action));
    }

    /// <summary>Starts from the beginning when stopped, continues when paused, and poses the tracks at once.</summary>
    public void Play()
    {
        if (State == DirectorState.Playing) return;
        if (State == DirectorState.Stopped)
        {
            _time = 0f;
            _includeStart = true;
        }
        State = DirectorState.Playing;
        _version++;
        Evaluate();
    }

    /// <summary>Holds the playhead where it is.</summary>
    public void Pause()
    {
        if (State != DirectorState.Playing) return;
        State = DirectorState.Paused;
        _version++;
    }

    /// <summary>Stops and rewinds to 0, leaving the posed objects where they are, and raises <see cref="Stopped"/>.</summary>
    public void Stop()
    {
        if (State == DirectorState.Stopped) return;
        State = DirectorState.Stopped;
        _time = 0f;
        _includeStart = false;
        _version++;
        Stopped?.Invoke(this);
    }

    /// <summary>Poses every track at the current time.</summary>
    public void Evaluate()
    {
        for (var i = 0; i < _tracks.Count; i++) _tracks[i].Evaluate(_time);
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (State == DirectorState.Playing) Advance(World.Clock.DeltaTime);
    }

    private void Advance(float dt)
    {
        var from = _time;
        var to = from + dt;
        var duration = Duration;
        if (to < duration)
        {
            MoveTo(from, to);
            return;
        }
        if (WrapMode != TimelineWrapMode.Loop || duration <= 0f)
        {
            if (!MoveTo(from, duration)) return;
            if (WrapMode == TimelineWrapMode.None) Stop();
            return;
        }
        if (!FireMarkers(from, duration)) return;
        to -= duration;
        while (to >= duration)
        {
            _includeStart = true;
            if (!FireMarkers(0f, duration)) return;
            to -= duration;
        }
        _includeStart = true;
        MoveTo(0f, to);
    }

    // Poses at 'to' and fires the markers passed on the way; false when a marker took over the playhead.
    private bool MoveTo(float from, float to)
    {
        _time = to;
        Evaluate();
        return FireMarkers(from, to);
    }

    private bool FireMarkers(float from, float to)
    {
        var includeFrom = _includeStart;
        _includeStart = false;
        var version = _version;
        for (var i = 0; i < _markers.Count; i++)
        {
            var t = _markers[i].Time;
            if (t > to) break;
            if (t < from || (t == from && !includeFrom)) continue;
            _markers[i].Action();
            if (_version != version) return false;
        }
        return true;
    }

    private float ComputedDuration()
    {
        var end = 0f;
        foreach (var track in _tracks) end = Math.Max(end, track.Duration);
        foreach (var marker in _markers) end = Math.Max(end, marker.Time);
        return end;
    }

    private readonly record struct Marker(float Time, Action Action);
}
