using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>Plays named states, each a procedural clip, at a playback speed, cross-fading between them.</summary>
/// <remarks>The first state added plays from the start. Time advances in Update with the scaled frame time.</remarks>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, IAnimationClip> _states = new(StringComparer.Ordinal);
    private readonly AnimationPose _pose = new();
    private IAnimationClip? _clip;
    private float _fadeElapsed;
    private float _fadeLength;
    private long _poseSlot = long.MinValue;

    /// <summary>Playback speed factor; 1 is normal, 1.2 is a fifth faster, 0 freezes the state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Least seconds of game time between two poses, 0 to pose every frame; time itself still advances every frame,
    /// so a figure posed less often keeps its pace. Worth it for a figure too small on screen for the steps to show: frames
    /// in between then look the same and need not be drawn.</summary>
    public float PoseInterval { get; set; }

    /// <summary>Seconds over which Play blends from the shown pose into the new state; 0 switches at once.</summary>
    public float CrossFadeDuration { get; set; } = 0.2f;

    /// <summary>The playing state's name, or null before any state plays.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Seconds of the playing state since it was started, scaled by the speed; not wrapped.</summary>
    public float StateTime { get; private set; }

    /// <summary>The time the playing clip is sampled at: wrapped into its length when looping, clamped when not.</summary>
    public float ClipTime => _clip is null ? 0f : ClipTimeOf(_clip, StateTime);

    /// <summary>State time in passes of the clip: 1.5 is halfway through the second pass.</summary>
    public float NormalizedTime => _clip is null || _clip.Length <= 0f ? 0f : StateTime / _clip.Length;

    /// <summary>True when the playing state does not loop and has reached its end.</summary>
    public bool IsStateFinished => _clip is not null && !_clip.Loop && StateTime >= _clip.Length;

    /// <summary>Whether a state of this name exists.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Adds or replaces a state; the first state added starts playing.</summary>
    public void AddState(string name, IAnimationClip clip)
    {
        _states[name] = clip;
        if (CurrentState is null) Switch(name, clip, fade: false);
        else if (CurrentState == name) _clip = clip;
    }

    /// <summary>Starts a state from its beginning, blending from the current pose; an unknown name is logged and ignored.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            Log.Warning($"Animator on '{GameObject.Path}' has no state '{state}'; staying in '{CurrentState}'.");
            return;
        }
        Switch(state, clip, fade: CurrentState is not null);
    }

    /// <summary>Poses the driven transforms for the current time at once, without advancing it.</summary>
    public void Evaluate()
    {
        if (_clip is null) return;
        _pose.BeginSample();
        _clip.Sample(ClipTimeOf(_clip, StateTime), _pose);
        _pose.Apply(_fadeLength <= 0f ? 1f : Math.Clamp(_fadeElapsed / _fadeLength, 0f, 1f));
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (_clip is null) return;
        var dt = World.Clock.DeltaTime;
        StateTime += dt * Speed;
        _fadeElapsed += dt;
        // Poses fall on the game clock's slots of the interval, so that every figure posed as seldom poses on the same frames.
        if (PoseInterval > 0f)
        {
            var slot = (long)Math.Floor(World.Clock.Time / PoseInterval);
            if (slot == _poseSlot) return;
            _poseSlot = slot;
        }
        Evaluate();
    }

    private void Switch(string name, IAnimationClip clip, bool fade)
    {
        CurrentState = name;
        _clip = clip;
        StateTime = 0f;
        _fadeElapsed = 0f;
        _fadeLength = fade ? Math.Max(0f, CrossFadeDuration) : 0f;
        // A new state shows at once, whatever the interval.
        _poseSlot = long.MinValue;
        if (_fadeLength > 0f) _pose.CaptureFadeStart();
    }

    private static float ClipTimeOf(IAnimationClip clip, float time)
    {
        var length = clip.Length;
        if (length <= 0f) return 0f;
        if (!clip.Loop) return Math.Clamp(time, 0f, length);
        var wrapped = time % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }
}
