using Engine.Core;

namespace Engine.Audio;

/// <summary>Plays a clip on the platform's audio device with a volume, mute and loop; muted sources play silently.</summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _gain = 1f;
    private bool _mute;
    private int _voice = -1;
    private bool _playing;
    private bool _playingLoop;
    private double _startedAt;

    /// <summary>The clip played.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness 0..1; a change reaches a playing voice at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>The player's volume for this kind of sound, 0..1, multiplied over <see cref="Volume"/>; a change reaches a playing voice at once.</summary>
    public float Gain
    {
        get => _gain;
        set
        {
            _gain = Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>Silences the source without stopping it; a change reaches a playing voice at once.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolume();
        }
    }

    /// <summary>Restarts the clip at its end; read when a play starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts playing by itself each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Number of plays started, audible or not.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The volume handed to the device by the last play: 0 when it was muted.</summary>
    public float LastPlayVolume { get; private set; }

    /// <summary>The volume a voice gets now: the volume times the gain, 0 while muted.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * _gain;

    /// <summary>True from a play until the clip ends (never, when looping) or the source stops.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing || Clip is null) return false;
            if (_playingLoop) return true;
            // A silent device hands out no voice, so the clip's length tells when it would have ended.
            if (_voice >= 0) return World.Platform.Audio.IsPlaying(_voice);
            return World.Clock.RealTime - _startedAt < Clip.Length;
        }
    }

    /// <summary>Plays the clip from its start, replacing a play still running.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        StopVoice();
        var volume = EffectiveVolume;
        _voice = World.Platform.Audio.Play(Clip, volume, Loop);
        _playing = true;
        _playingLoop = Loop;
        _startedAt = World.Clock.RealTime;
        PlayCount++;
        LastPlayVolume = volume;
    }

    /// <summary>Stops playing.</summary>
    public void Stop()
    {
        StopVoice();
        _playing = false;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    private void StopVoice()
    {
        if (_voice >= 0) World.Platform.Audio.Stop(_voice);
        _voice = -1;
    }

    private void PushVolume()
    {
        if (_playing && _voice >= 0) World.Platform.Audio.SetVolume(_voice, EffectiveVolume);
    }
}
