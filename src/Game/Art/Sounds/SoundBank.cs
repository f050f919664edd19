using Engine.Audio;

namespace CircuitWorkshop.Art.Sounds;

/// <summary>Every clip of the game, synthesized once: 44.1 kHz mono 16-bit, each normalised just below full scale.</summary>
/// <remarks>The effects are made with the bank; the music, by far the most work, only when its samples are first needed
/// (a window's audio makes them on a worker once its first frame is up).</remarks>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> SharedBank = new(Generate, LazyThreadSafetyMode.ExecutionAndPublication);

    private SoundBank(AudioClip click, AudioClip completion, AudioClip miniCompletion, AudioClip place, AudioClip music)
    {
        Click = click;
        Completion = completion;
        MiniCompletion = miniCompletion;
        Place = place;
        Music = music;
    }

    /// <summary>The clips of this run, made on first use; the same bytes every time.</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>Starts making the shared effects on a worker thread, so they are ready by the time the first scene asks for them.</summary>
    public static Task WarmUp() => Task.Run(() => SharedBank.Value);

    /// <summary>The soft UI click.</summary>
    public AudioClip Click { get; }

    /// <summary>The stage-completion jingle.</summary>
    public AudioClip Completion { get; }

    /// <summary>The short completion chime.</summary>
    public AudioClip MiniCompletion { get; }

    /// <summary>The snap of a component reaching its place.</summary>
    public AudioClip Place { get; }

    /// <summary>The seamless background music loop.</summary>
    public AudioClip Music { get; }

    /// <summary>Synthesizes every clip afresh, the music when its samples are first needed.</summary>
    public static SoundBank Generate() => new(
        Clip("click", SoundEffects.Click()),
        Clip("completion", SoundEffects.Completion()),
        Clip("mini-completion", SoundEffects.MiniCompletion()),
        Clip("place", SoundEffects.Place()),
        new AudioClip("music", MusicLoop.SampleCount, Synth.SampleRate, () => Synth.Finish(MusicLoop.Render())));

    private static AudioClip Clip(string name, float[] buffer) => new(name, Synth.Finish(buffer), Synth.SampleRate);
}
