/*
 * Stands in for real audio output in tests: Play appends a voice to a list and returns its index,
 * and the other calls use that index to change or read the voice.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>An audio device that hands out voices and remembers what was asked of each.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed class Voice(AudioClip clip, float volume, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get; set; } = volume;
        public bool Loop { get; } = loop;
        /// <summary>
        /// Stays true until Stop is called or a test clears it; no voice runs out by itself.
        /// </summary>
        public bool Playing { get; set; } = true;
    }

    public List<Voice> Voices { get; } = new();

    public bool IsAvailable => true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Voices.Add(new Voice(clip, volume, loop));
        // Voices are not removed here, so an index stays valid after its voice has stopped.
        return Voices.Count - 1;
    }

    public void Stop(int voice) => Voices[voice].Playing = false;

    public void SetVolume(int voice, float volume) => Voices[voice].Volume = volume;

    public bool IsPlaying(int voice) => Voices[voice].Playing;

    public void Update() { }
}
