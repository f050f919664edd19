/*
 * Tests SoundManager against a headless platform that records the played clips and the rumbles.
 * Each test stores its settings first and then calls CreateMusicObject, because the mutes are set
 * from the store at creation. SourceOf and Invoke turn an operation name from the test data into
 * the audio source and the method that belong together. Volumes are read from the source's last
 * play, which is 0 when it is muted.
 */
using CircuitWorkshop.Ui;
using Engine.Audio;

namespace Game.Tests.Ui;

public class SoundManagerTests
{
    [Theory]
    // stored music, stored sound -> music muted, effects muted
    [InlineData(null, null, false, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 0, true, true)]
    // Creation mutes only on a stored 0; any other value leaves the source sounding.
    [InlineData(2, 7, false, false)]
    public void Creation_applies_the_stored_settings(int? music, int? sound, bool musicMuted, bool effectsMuted)
    {
        // Null entries are dropped by Stored, so those cases run with the key missing and expect
        // sound.
        var t = new TestWorld(Stored(("IsMusicOn", music), ("IsSoundOn", sound)));

        var manager = SoundManager.CreateMusicObject(t.World);
        t.Frames(1);

        // The static controller must be the created manager, as other code reaches the sounds
        // through it.
        Assert.Same(manager, SoundManager.controller);
        Assert.True(manager.GameObject.SurvivesSceneLoad);
        Assert.True(manager.backgroundSource!.IsPlaying);
        Assert.True(manager.backgroundSource.Loop);
        Assert.Equal(musicMuted, manager.backgroundSource.Mute);
        AudioSource[] effects = [manager.clickSource!, manager.completionSource!, manager.miniCompletionSource!, manager.PlaceSource!];
        Assert.All(effects, e => Assert.Equal(effectsMuted, e.Mute));
    }

    /// <summary>
    /// Operation to call, name of the clip it should play, and the volume it should set.
    /// </summary>
    public static TheoryData<string, string, float> Effects => new()
    {
        { "click", "click", 0.1f },
        { "LevelCompletion", "completion", 0.6f },
        { "MiniCompletion", "mini-completion", 0.6f },
        { "PlaceSound", "place", 0.9f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_sets_its_volume_and_plays_its_clip_from_the_start(string operation, string clip, float volume)
    {
        var t = new TestWorld();
        var manager = SoundManager.CreateMusicObject(t.World);
        var source = SourceOf(manager, operation);
        // Differs from every expected volume, so the operation has to set its own.
        source.Volume = 1f;

        Invoke(manager, operation);
        // Called again with no frame between, so the second play must not wait for the first to
        // end.
        Invoke(manager, operation);

        Assert.Equal(volume, source.Volume);
        Assert.Equal(2, source.PlayCount);
        Assert.Equal(volume, source.LastPlayVolume);
        // The background music is also recorded by the platform and has to be filtered out before
        // comparing.
        Assert.Equal([clip, clip], t.Platform.PlayedClips.FindAll(c => c != "music"));
    }

    [Fact]
    public void Muted_effects_still_play_but_silently()
    {
        var t = new TestWorld(("IsSoundOn", 0));
        var manager = SoundManager.CreateMusicObject(t.World);

        manager.click();

        Assert.Equal(1, manager.clickSource!.PlayCount);
        Assert.Equal(0f, manager.clickSource.LastPlayVolume);
    }

    /// <summary>
    /// A missing key counts as on, but a stored 2 counts as off. This is stricter than the mutes at
    /// creation, where only a 0 silences a source.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void Vibrate_pulses_only_when_vibration_is_on(int? stored, int rumbles)
    {
        var t = new TestWorld(Stored(("IsVibrationOn", stored)));
        var manager = SoundManager.CreateMusicObject(t.World);

        manager.Vibrate();

        Assert.Equal(rumbles, t.Platform.Rumbles);
    }

    [Fact]
    public void The_music_object_survives_a_scene_load()
    {
        var t = new TestWorld();
        // A scene that builds nothing, so whatever is left after the load has survived it.
        t.World.Scenes.Register("Next", content => [1f]);
        var manager = SoundManager.CreateMusicObject(t.World);

        t.World.Scenes.LoadScene("Next");
        // Stepping two frames lets the load and any delayed destruction take effect before the
        // manager is checked.
        t.Frames(2);

        Assert.False(manager.GameObject.IsDestroyed);
        Assert.Same(manager, SoundManager.controller);
        Assert.True(manager.backgroundSource!.IsPlaying);
    }

    /// <summary>
    /// Keeps only the settings that have a value, so a null in the test data means a key that was
    /// never written, not a stored 0.
    /// </summary>
    private static (string, int)[] Stored(params (string Key, int? Value)[] values)
    {
        var list = new List<(string, int)>();
        foreach (var (key, value) in values)
        {
            if (value is int v) list.Add((key, v));
        }
        return [.. list];
    }

    /// <summary>
    /// The names here must match those in Invoke. In both, an unlisted name ends at the place
    /// sound, so the source checked is still the one played.
    /// </summary>
    private static AudioSource SourceOf(SoundManager m, string operation) => operation switch
    {
        "click" => m.clickSource!,
        "LevelCompletion" => m.completionSource!,
        "MiniCompletion" => m.miniCompletionSource!,
        _ => m.PlaceSource!,
    };

    private static void Invoke(SoundManager m, string operation)
    {
        switch (operation)
        {
            case "click": m.click(); break;
            case "LevelCompletion": m.LevelCompletion(); break;
            case "MiniCompletion": m.MiniCompletion(); break;
            default: m.PlaceSound(); break;
        }
    }
}
