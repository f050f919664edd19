/*
 * Tests the settings behaviour, from the stored switches to the sprites, the muting, the clicks
 * and the rumble they lead to. Start puts a TestWorld, its SoundManager and a settings object
 * together, and the constructor runs it for every test. Tests that need other stored values, or a
 * restart, call Start again, which replaces all three fields. TestWorld isolates the static state,
 * so GlobalValues then belongs to the newest world.
 */
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Game.Tests.Ui;

public class GeneralFunctionsTests
{
    private TestWorld _t = new();
    private SoundManager _sound = null!;
    private GeneralFunctions _settings = null!;

    public GeneralFunctionsTests() => Start(_t);

    [Theory]
    [InlineData(null, null, null, true, true, true)]
    [InlineData(0, 1, 0, false, true, false)]
    // Only a stored 1 reads as on.
    [InlineData(2, -1, 1, false, false, true)]
    public void Creation_shows_each_stored_setting(int? music, int? sound, int? vibration, bool musicOn, bool soundOn, bool vibrationOn)
    {
        // A null case leaves its key unwritten, which stands for a fresh install; the first row
        // expects all three switches on then.
        var prefs = new MemoryPreferences();
        if (music is int m) prefs.SetInt("IsMusicOn", m);
        if (sound is int s) prefs.SetInt("IsSoundOn", s);
        if (vibration is int v) prefs.SetInt("IsVibrationOn", v);
        Start(new TestWorld(prefs));

        // Face looks up the sprite in the current world, so it has to be called after Start.
        Assert.Equal(Face(musicOn), _settings.musicImage!.Sprite);
        Assert.Equal(Face(soundOn), _settings.soundImage!.Sprite);
        Assert.Equal(Face(vibrationOn), _settings.vibrationImage!.Sprite);
    }

    [Fact]
    public void Switching_sound_off_makes_no_audible_click_and_switching_it_on_makes_one()
    {
        _settings.Play_Sound();

        Assert.False(GlobalValues.IsSoundOn);
        // The fallback is 1, the opposite of the expected value, so a key that was never written
        // fails here.
        Assert.Equal(0, _t.Prefs.GetInt("IsSoundOn", 1));
        // A muted source still counts its plays. The click is therefore seen as one play at volume
        // 0, which needs the mute to be in place before the click is played.
        Assert.Equal(1, _sound.clickSource!.PlayCount);
        Assert.Equal(0f, _sound.clickSource.LastPlayVolume);
        Assert.True(_sound.PlaceSource!.Mute);
        Assert.Same(Face(false), _settings.soundImage!.Sprite);

        _settings.Play_Sound();

        Assert.True(GlobalValues.IsSoundOn);
        // On the way back the order matters again: the source must be unmuted first, or this
        // second click would also be recorded at volume 0.
        Assert.Equal(2, _sound.clickSource.PlayCount);
        Assert.Equal(0.1f, _sound.clickSource.LastPlayVolume);
        Assert.False(_sound.PlaceSource.Mute);
        Assert.Same(Face(true), _settings.soundImage.Sprite);
    }

    [Fact]
    public void Switching_music_off_mutes_it_and_still_clicks()
    {
        _settings.Play_Music();

        Assert.Equal(0, _t.Prefs.GetInt("IsMusicOn", 1));
        Assert.True(_sound.backgroundSource!.Mute);
        // Music is muted and not stopped, so switching it back on only has to lift the mute.
        Assert.True(_sound.backgroundSource.IsPlaying);
        // The click keeps its 0.1 volume because the music switch leaves the effect sources alone.
        Assert.Equal(0.1f, _sound.clickSource!.LastPlayVolume);
        Assert.Same(Face(false), _settings.musicImage!.Sprite);

        _settings.Play_Music();

        Assert.Equal(1, _t.Prefs.GetInt("IsMusicOn", 0));
        Assert.False(_sound.backgroundSource.Mute);
        Assert.Same(Face(true), _settings.musicImage.Sprite);
    }

    [Fact]
    public void With_vibration_off_a_pulse_gives_no_rumble_and_the_switch_gives_none_itself()
    {
        _settings.Enable_Vibration();

        Assert.Equal(0, _t.Prefs.GetInt("IsVibrationOn", 1));
        Assert.Equal(1, _sound.clickSource!.PlayCount);
        Assert.Same(Face(false), _settings.vibrationImage!.Sprite);
        // Calls the pulse directly, since the switch alone cannot show whether the stored setting
        // is obeyed.
        _sound.Vibrate();
        Assert.Equal(0, _t.Platform.Rumbles);

        _settings.Enable_Vibration();
        // Still 0 after switching back on, so the one rumble counted below comes from the explicit
        // call.
        Assert.Equal(0, _t.Platform.Rumbles);
        _sound.Vibrate();
        Assert.Equal(1, _t.Platform.Rumbles);
    }

    [Fact]
    public void Settings_changed_in_one_scene_hold_in_the_next_and_after_a_restart()
    {
        // Registers a scene that builds the same settings object again, so its new component must
        // take its faces from the state left by the first.
        _t.World.Scenes.Register("Inventory", content => SettingsScene(content.Root("Canvas")));
        _settings.Play_Music();
        _settings.Play_Sound();

        _t.World.Scenes.LoadScene("Inventory");
        var next = _t.World.Find("Canvas/Settings")!.GetComponent<GeneralFunctions>()!;
        Assert.Same(Face(false), next.musicImage!.Sprite);
        Assert.Same(Face(false), next.soundImage!.Sprite);
        // _sound is still the manager made before the load, and its mute has to outlast the scene
        // change.
        Assert.True(_sound.backgroundSource!.Mute);

        // Only the preferences are passed on. The new world isolates the static state, so the
        // muted sources and the off face must come from the store.
        Start(new TestWorld(_t.Prefs));
        Assert.True(_sound.backgroundSource!.Mute);
        Assert.True(_sound.clickSource!.Mute);
        Assert.Same(Face(false), _settings.musicImage!.Sprite);
        // Vibration was never switched, so it shows that a restart does not turn everything off.
        Assert.Same(Face(true), _settings.vibrationImage!.Sprite);
    }

    [Fact]
    public void The_reference_panel_hide_deactivates_the_panel_when_its_content_has_shrunk()
    {
        var panel = _t.World.Create("SettingsPanel");
        new GameObject("Backdrop", panel.Transform);
        new GameObject("Card", panel.Transform);
        panel.SetActive(false);

        _settings.showPanel(panel);
        _t.RunUntil(0.6);
        _settings.HidePanel(panel);
        // Hiding starts at about 0.6 s, so 1.05 is some 0.45 s into it and 1.12 just over 0.5 s.
        // The panel has to close between these two points.
        _t.RunUntil(1.05);
        Assert.True(panel.ActiveSelf);
        _t.RunUntil(1.12);

        Assert.False(panel.ActiveSelf);
        // One click for showing and one for hiding.
        Assert.Equal(2, _sound.clickSource!.PlayCount);
    }

    /// <summary>
    /// The manager is created before the settings object, and the canvas is inactive while that
    /// object is added. Activating the canvas last lets the behaviour wake with its images set and
    /// the sounds in place.
    /// </summary>
    private void Start(TestWorld world)
    {
        _t = world;
        _sound = SoundManager.CreateMusicObject(_t.World);
        var canvas = _t.Canvas();
        canvas.GameObject.SetActive(false);
        _settings = SettingsPanel(canvas.Transform);
        canvas.GameObject.SetActive(true);
    }

    /// <summary>
    /// As an iterator it builds nothing until the scene loader enumerates it.
    /// </summary>
    private static IEnumerable<float> SettingsScene(GameObject canvas)
    {
        canvas.AddComponent<Canvas>();
        SettingsPanel(canvas.Transform);
        yield return 1f;
    }

    // Built inactive, as a scene is, so the switches are wired before the behaviour wakes.
    private static GeneralFunctions SettingsPanel(Transform canvas)
    {
        var obj = new GameObject("Settings", canvas);
        // The three Switch calls run inside the initializer, so the images exist before
        // AddComponent receives the behaviour.
        return obj.AddComponent(new GeneralFunctions
        {
            musicImage = Switch("Music", obj.Transform),
            soundImage = Switch("Sound", obj.Transform),
            vibrationImage = Switch("Vibration", obj.Transform),
        });
    }

    private static Image Switch(string name, Transform parent) => new GameObject(name, parent).AddComponent<Image>();

    /// <summary>
    /// Assert.Same on these sprites relies on SwitchFaces.Of giving the same pair for the same
    /// world each time.
    /// </summary>
    private Sprite Face(bool on) => on ? SwitchFaces.Of(_t.World).On : SwitchFaces.Of(_t.World).Off;
}
