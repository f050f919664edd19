/*
 * Plays clips on a fixed table of voices and gives the caller an int that names both the slot and
 * the play it belongs to. Play claims a slot, then a one-shot borrows one of its clip's loaded
 * sound copies, while a loop gets a stream of its own. Loops depend on Update being called every
 * frame, which refills their streams and starts those whose samples were not ready at Play. Stop,
 * SetVolume and IsPlaying look the id up first, so an id whose slot has been reused has no effect.
 * Loaded sounds are kept per clip until Dispose.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>Sound through raylib: one-shot clips on pooled sound aliases so they overlap, looping clips on streams fed each frame.</summary>
/// <remarks>Without an audio device every call does nothing and <see cref="Play"/> returns -1. A looping clip whose samples
/// are made later starts sounding once they are made: on a worker, after <see cref="MakeClipsInBackground"/>.</remarks>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    /// <summary>
    /// The low bits of a voice id hold the slot and the rest the generation: generation 3 in slot 5
    /// gives 3 * 64 + 5 = 197.
    /// </summary>
    private const int VoiceBits = 6;
    private const int VoiceCount = 1 << VoiceBits;
    private const int CopiesPerClip = 8;
    /// <summary>
    /// Both the length of the chunk Feed writes and raylib's stream buffer size, so one chunk fills
    /// one buffer; the two must stay equal.
    /// </summary>
    private const int StreamFrames = 4096;

    private readonly Dictionary<AudioClip, ClipSounds> _clips = new();
    private readonly Voice[] _voices = new Voice[VoiceCount];
    private readonly short[] _chunk = new short[StreamFrames];
    private long _playCount;
    private bool _background;

    /// <summary>Opens the default audio device, if there is one.</summary>
    public RaylibAudio()
    {
        // Filled before the device is tried, so that Find has voices to look at on a silent run
        // too.
        for (var i = 0; i < VoiceCount; i++) _voices[i] = new Voice(i);
        try
        {
            // Raylib's own failure line would repeat the game's; its level goes back once the device is tried.
            SetTraceLogLevel(TraceLogLevel.Error);
            QuietNativeErrors.While(InitAudioDevice);
            SetTraceLogLevel(TraceLogLevel.Warning);
            IsAvailable = IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            IsAvailable = false;
        }
        if (!IsAvailable) Log.Info("No audio device: the game runs silent.");
        else SetAudioStreamBufferSizeDefault(StreamFrames);
    }

    /// <inheritdoc />
    public bool IsAvailable { get; }

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Feed indexes the samples without checking for an empty clip, so one must be turned away
        // here.
        if (!IsAvailable || clip.SampleCount == 0 || clip.SampleRate <= 0) return -1;
        var slot = FreeSlot();
        var voice = _voices[slot];
        // Has to come before the fields are overwritten, since it reads the old clip, loop flag
        // and copy to know what to stop.
        Release(voice);
        // Kept to 24 bits, so with the 6 slot bits an id stays below 2^30 and can't be mistaken
        // for the -1 of a failed play.
        voice.Generation = (voice.Generation + 1) & 0xFFFFFF;
        voice.Clip = clip;
        voice.Loop = loop;
        voice.Volume = Math.Clamp(volume, 0f, 1f);
        voice.Started = ++_playCount;
        if (!loop) StartShot(voice);
        else if (clip.IsMade) StartStream(voice);
        return (voice.Generation << VoiceBits) | slot;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (Find(voice) is { } v) Release(v);
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is not { } v) return;
        // Stored even when nothing sounds yet: a loop still waiting for its samples gets this
        // volume in StartStream.
        v.Volume = Math.Clamp(volume, 0f, 1f);
        if (v.Loop && v.HasStream) SetAudioStreamVolume(v.Stream, v.Volume);
        else if (v.Copy >= 0) SetSoundVolume(_clips[v.Clip!].Copies[v.Copy], v.Volume);
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => Find(voice) is { } v && Playing(v);

    /// <inheritdoc />
    public void Update()
    {
        if (!IsAvailable) return;
        foreach (var voice in _voices)
        {
            if (!voice.Loop || voice.Clip is not { } clip) continue;
            // A waiting loop asks for its samples again on each frame until IsMade turns true, and
            // the frame after that starts its stream.
            if (voice.HasStream) Feed(voice);
            else if (clip.IsMade) StartStream(voice);
            else if (_background) clip.MakeInBackground();
        }
    }

    /// <summary>From now on the samples of looping clips that are made later are made on a worker; until then such a clip
    /// waits silently, so that making it does not compete with the window's first frame.</summary>
    public void MakeClipsInBackground() => _background = true;

    /// <inheritdoc />
    public void Dispose()
    {
        if (!IsAvailable) return;
        foreach (var voice in _voices) Release(voice);
        foreach (var sounds in _clips.Values)
        {
            // The aliases share the sample data of copy 0, so they are unloaded before it.
            for (var i = 1; i < sounds.Copies.Count; i++) UnloadSoundAlias(sounds.Copies[i]);
            UnloadSound(sounds.Copies[0]);
        }
        _clips.Clear();
        CloseAudioDevice();
    }

    /// <summary>
    /// Splits the id back up: 197 &amp; 63 is slot 5 and 197 &gt;&gt; 6 is generation 3. A voice
    /// whose clip is null has ended, and a different generation means the slot was played again
    /// since.
    /// </summary>
    private Voice? Find(int id)
    {
        if (id < 0) return null;
        var voice = _voices[id & (VoiceCount - 1)];
        return voice.Clip is not null && voice.Generation == id >> VoiceBits ? voice : null;
    }

    private bool Playing(Voice voice)
    {
        if (voice.Clip is null) return false;
        // A loop counts as playing even while it waits for samples, so FreeSlot doesn't hand its
        // slot away.
        if (voice.Loop) return true;
        return voice.Copy >= 0 && IsSoundPlaying(_clips[voice.Clip].Copies[voice.Copy]);
    }

    // A free or finished voice, else the one-shot that started first.
    private int FreeSlot()
    {
        var oldest = -1;
        for (var i = 0; i < VoiceCount; i++)
        {
            var voice = _voices[i];
            if (!Playing(voice)) return i;
            if (!voice.Loop && (oldest < 0 || voice.Started < _voices[oldest].Started)) oldest = i;
        }
        // With a loop in every slot there is no one-shot to cut, so the loop in slot 0 gives way.
        return oldest >= 0 ? oldest : 0;
    }

    /// <summary>
    /// Prefers a copy that is silent, then a new alias while the clip has fewer than 8 copies, and
    /// last cuts off the copy whose voice started first.
    /// </summary>
    private void StartShot(Voice voice)
    {
        var sounds = SoundsOf(voice.Clip!);
        var copy = -1;
        for (var i = 0; i < sounds.Copies.Count; i++)
        {
            if (!IsSoundPlaying(sounds.Copies[i])) { copy = i; break; }
        }
        if (copy < 0 && sounds.Copies.Count < CopiesPerClip)
        {
            sounds.Copies.Add(LoadSoundAlias(sounds.Copies[0]));
            sounds.Owners.Add(-1);
            copy = sounds.Copies.Count - 1;
        }
        if (copy < 0) copy = OldestCopy(sounds);
        // The copy may still belong to an earlier voice: that voice has ended now.
        var owner = sounds.Owners[copy];
        // Clearing the clip makes the earlier voice's id stale; otherwise its Stop or SetVolume
        // would act on the new sound.
        if (owner >= 0 && owner != voice.Slot) _voices[owner].Clip = null;
        sounds.Owners[copy] = voice.Slot;
        voice.Copy = copy;
        var sound = sounds.Copies[copy];
        SetSoundVolume(sound, voice.Volume);
        PlaySound(sound);
    }

    /// <summary>
    /// Compares the owners' start numbers: with 12, 9 and 15 it picks index 1. A copy without an
    /// owner loses to one that has an owner.
    /// </summary>
    private int OldestCopy(ClipSounds sounds)
    {
        var best = 0;
        for (var i = 1; i < sounds.Owners.Count; i++)
        {
            var a = sounds.Owners[i];
            var b = sounds.Owners[best];
            if (a >= 0 && (b < 0 || _voices[a].Started < _voices[b].Started)) best = i;
        }
        return best;
    }

    private unsafe ClipSounds SoundsOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sounds)) return sounds;
        Sound sound;
        // The array is pinned only for the load, which is enough because raylib makes its own copy
        // of the samples.
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = samples };
            sound = LoadSoundFromWave(wave);
        }
        sounds = new ClipSounds();
        sounds.Copies.Add(sound);
        sounds.Owners.Add(-1);
        _clips[clip] = sounds;
        return sounds;
    }

    private void StartStream(Voice voice)
    {
        voice.Stream = LoadAudioStream((uint)voice.Clip!.SampleRate, 16, 1);
        voice.HasStream = true;
        voice.Position = 0;
        SetAudioStreamVolume(voice.Stream, voice.Volume);
        // Fills the buffers before playback begins, so the stream doesn't open with silence.
        Feed(voice);
        PlayAudioStream(voice.Stream);
    }

    // Tops up the stream's free buffers with the clip, wrapping around at its end.
    private unsafe void Feed(Voice voice)
    {
        var samples = voice.Clip!.Samples;
        while (IsAudioStreamProcessed(voice.Stream))
        {
            // A 3000-sample clip read from position 0 puts all 3000 samples and then its first
            // 1096 into one chunk, leaving Position at 1096 for the next.
            for (var i = 0; i < _chunk.Length; i++)
            {
                _chunk[i] = samples[voice.Position];
                voice.Position = voice.Position + 1 == samples.Length ? 0 : voice.Position + 1;
            }
            fixed (short* data = _chunk) UpdateAudioStream(voice.Stream, data, _chunk.Length);
        }
    }

    /// <summary>
    /// Leaves the slot empty whatever it held, and does nothing harmful on one already empty.
    /// Generation stays, so only the next Play changes it.
    /// </summary>
    private void Release(Voice voice)
    {
        if (voice.Clip is not null && !voice.Loop && voice.Copy >= 0 && _clips.TryGetValue(voice.Clip, out var sounds))
        {
            var sound = sounds.Copies[voice.Copy];
            // Only the owner may stop a copy, as it could be sounding for another voice by now.
            if (sounds.Owners[voice.Copy] == voice.Slot)
            {
                StopSound(sound);
                sounds.Owners[voice.Copy] = -1;
            }
        }
        if (voice.HasStream)
        {
            StopAudioStream(voice.Stream);
            UnloadAudioStream(voice.Stream);
            voice.HasStream = false;
        }
        voice.Clip = null;
        voice.Copy = -1;
    }

    /// <summary>
    /// Two lists in step: Owners[i] is the slot last given Copies[i], or -1. Copy 0 is the loaded
    /// sound, the later ones its aliases.
    /// </summary>
    private sealed class ClipSounds
    {
        public readonly List<Sound> Copies = new();
        public readonly List<int> Owners = new();
    }

    private sealed class Voice(int slot)
    {
        public readonly int Slot = slot;
        public AudioClip? Clip;
        public int Generation;
        public bool Loop;
        public float Volume;
        public long Started;
        /// <summary>
        /// Index into the clip's Copies for a one-shot; stays -1 for a loop, which uses Stream
        /// instead.
        /// </summary>
        public int Copy = -1;
        public AudioStream Stream;
        public bool HasStream;
        public int Position;
    }
}
