namespace Engine.Audio;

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
