using CircuitWorkshop.Art.Sounds;
using CircuitWorkshop.State;
using Engine.Audio;
using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>The one sound manager of a run: background music, the four sound effects and the haptic pulse.</summary>
public sealed class SoundManager : Behaviour
{
    // A soft, short tap: the feel of a light impact rather than a buzz.
    private const float PulseStrength = 0.35f;
    private const float PulseSeconds = 0.06f;
    private const float MusicVolume = 0.45f;

    /// <summary>The sound manager of the run; set when it is created.</summary>
    public static SoundManager? controller { get => Singletons.Current.Sound; private set => Singletons.Current.Sound = value; }

    /// <summary>The looping background music; it plays by itself and is only muted and unmuted here.</summary>
    public AudioSource? backgroundSource;

    /// <summary>The click of buttons and panels.</summary>
    public AudioSource? clickSource;

    /// <summary>The stage-completion jingle.</summary>
    public AudioSource? completionSource;

    /// <summary>A short completion chime.</summary>
    public AudioSource? miniCompletionSource;

    /// <summary>A component snapping into its place.</summary>
    public AudioSource? PlaceSource;

    /// <summary>Builds the persistent music object with its five sources and clips; its manager sets itself up at once.</summary>
    public static SoundManager CreateMusicObject(World world, SoundBank? sounds = null)
    {
        sounds ??= SoundBank.Shared;
        var obj = world.Create("BackgroundMusic");
        var manager = new SoundManager
        {
            backgroundSource = obj.AddComponent(new AudioSource { Clip = sounds.Music, Loop = true, PlayOnAwake = true, Volume = MusicVolume }),
            clickSource = obj.AddComponent(new AudioSource { Clip = sounds.Click }),
            completionSource = obj.AddComponent(new AudioSource { Clip = sounds.Completion }),
            miniCompletionSource = obj.AddComponent(new AudioSource { Clip = sounds.MiniCompletion }),
            PlaceSource = obj.AddComponent(new AudioSource { Clip = sounds.Place }),
        };
        return obj.AddComponent(manager);
    }

    protected override void Awake()
    {
        controller = this;
        World.DontDestroyOnLoad(GameObject);
        // Creation mutes on a stored 0 only, unlike the switches, which show on for exactly 1.
        if (GlobalValues.Store.GetInt(GlobalValues.Keys.IsMusicOn, 1) == 0) music(true);
        sound(GlobalValues.Store.GetInt(GlobalValues.Keys.IsSoundOn, 1) == 0);
    }

    protected override void OnDestroy()
    {
        if (controller == this) controller = null;
    }

    /// <summary>Sets the player's volumes, 0..1: one for the music, one for the four effects; the switches still mute them.</summary>
    public void SetVolumes(float musicGain, float soundGain)
    {
        if (backgroundSource is not null) backgroundSource.Gain = musicGain;
        foreach (var source in (ReadOnlySpan<AudioSource?>)[clickSource, completionSource, miniCompletionSource, PlaceSource])
        {
            if (source is not null) source.Gain = soundGain;
        }
    }

    /// <summary>Mutes the background music when true, unmutes it when false.</summary>
    public void music(bool value)
    {
        if (backgroundSource is not null) backgroundSource.Mute = value;
    }

    /// <summary>Mutes (true) or unmutes (false) the four effect sources together.</summary>
    public void sound(bool value)
    {
        if (clickSource is not null) clickSource.Mute = value;
        if (completionSource is not null) completionSource.Mute = value;
        if (miniCompletionSource is not null) miniCompletionSource.Mute = value;
        if (PlaceSource is not null) PlaceSource.Mute = value;
    }

    /// <summary>Plays the button click at volume 0.1.</summary>
    public void click() => PlayAt(clickSource, 0.1f);

    /// <summary>Plays the stage-completion jingle at volume 0.6.</summary>
    public void LevelCompletion() => PlayAt(completionSource, 0.6f);

    /// <summary>Plays the short completion chime at volume 0.6.</summary>
    public void MiniCompletion() => PlayAt(miniCompletionSource, 0.6f);

    /// <summary>Plays the placing snap at volume 0.9.</summary>
    public void PlaceSound() => PlayAt(PlaceSource, 0.9f);

    /// <summary>One soft haptic pulse on every game controller, only when vibration is on.</summary>
    public void Vibrate()
    {
        if (GlobalValues.IsVibrationOn) World.Platform.Rumble(PulseStrength, PulseSeconds);
    }

    private static void PlayAt(AudioSource? source, float volume)
    {
        if (source is null) return;
        source.Volume = volume;
        source.Play();
    }
}
