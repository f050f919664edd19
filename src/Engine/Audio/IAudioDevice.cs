namespace Engine.Audio;

/// <summary>A sound as mono 16-bit samples; made in code or loaded once.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate)
{
    /// <summary>The clip's name.</summary>
    public string Name { get; } = name;

    /// <summary>Mono samples.</summary>
    public short[] Samples { get; } = samples;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleRate == 0 ? 0 : (float)Samples.Length / SampleRate;
}

/// <summary>The machine's sound output; with no audio device every call does nothing.</summary>
public interface IAudioDevice
{
    /// <summary>True when sound reaches a device.</summary>
    bool IsAvailable { get; }

    /// <summary>Plays a clip from its start on a voice; returns the voice, or -1 when silent.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice.</summary>
    void Stop(int voice);

    /// <summary>Changes a voice's volume.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>True while a voice still plays.</summary>
    bool IsPlaying(int voice);

    /// <summary>Feeds streamed voices; called once per frame.</summary>
    void Update();
}
