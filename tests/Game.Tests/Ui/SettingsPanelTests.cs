/*
 * Drives the settings panel in a headless world with injected clicks, drags and keys, and checks
 * what the player would see, hear and find saved. The sound switch writes to the preferences at
 * once, while volumes, window, fullscreen and preset go through PlayerChoicesKeeper to a settings
 * file once changes pause. Injected input takes effect only as frames are stepped, so each action
 * is followed by some frames before its result is checked.
 */
using System.Numerics;
using CircuitWorkshop.Services;
using CircuitWorkshop.Ui;
using Engine.Input;
using Engine.Platform;
using Engine.UI;

namespace Game.Tests.Ui;

public class SettingsPanelTests
{
    [Fact]
    public void The_player_opens_the_panel_turns_sound_off_by_its_switch_and_closes_it()
    {
        var t = new TestWorld();
        var sound = SoundManager.CreateMusicObject(t.World);
        var canvas = t.Canvas();
        var (panel, functions) = SettingsPanelBuilder.Build(canvas.Transform);
        Assert.False(panel.ActiveSelf);
        Assert.Same(SwitchFaces.Of(t.World).On, functions.soundImage!.Sprite);

        functions.showPanel(panel);
        // Gives the panel time to open before the switch's position is read, so the click is aimed
        // at where the switch stands by then.
        t.Run(0.6);
        var centre = functions.soundImage.RectTransform.GetScreenRect().Center;
        t.World.Injector.Click(centre);
        t.Frames(4);

        Assert.Equal(0, t.Prefs.GetInt("IsSoundOn", 1));
        Assert.Same(SwitchFaces.Of(t.World).Off, functions.soundImage.Sprite);
        Assert.Same(SwitchFaces.Of(t.World).On, functions.musicImage!.Sprite);
        // The click that turns sound off is itself played at volume 0, so the new setting already
        // applies to it.
        Assert.Equal(0f, sound.clickSource!.LastPlayVolume);

        PlayerClick.On(t.World.Find("Canvas/SettingsPanel/Content/Close")!);
        t.Frames(2);
        // The panel stays active while it closes and is switched off only afterwards, hence the
        // wait before the check.
        t.Run(0.55);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_desktop_rows_set_volumes_window_and_preset_and_are_written_once_the_player_stops()
    {
        using var folder = new Game.Tests.Services.TestFolder();
        var t = new TestWorld();
        // The services carry the folder the settings are saved to, so they are set before the
        // keeper is created.
        t.World.Services.Set(new GameServices(GameSettings.Default, folder.Path));
        var sound = SoundManager.CreateMusicObject(t.World);
        var keeper = t.World.Create("Keeper").AddComponent<PlayerChoicesKeeper>();
        var (panel, functions) = SettingsPanelBuilder.Build(t.Canvas().Transform);
        functions.showPanel(panel);
        t.Run(0.6);
        // Looks the object up and measures it at each call, so a click made after the window has
        // changed size uses the current layout.
        Vector2 Centre(string path) => RectTransform.Ensure(t.World.Find("Canvas/SettingsPanel/Content/" + path)!).GetScreenRect().Center;
        void Click(string path)
        {
            t.World.Injector.Click(Centre(path));
            t.Frames(3);
        }

        // The music slider dragged to its left end: silent, yet the switch still says on.
        var music = Centre("Music/Volume");
        t.World.Injector.Drag(music, music - new Vector2(400, 0), 8);
        t.Frames(12);
        Assert.Equal(0f, sound.backgroundSource!.EffectiveVolume);
        Assert.False(sound.backgroundSource.Mute);
        Assert.Same(functions.On, functions.musicImage!.Sprite);

        // The sound slider from the keyboard: two steps down, and a click plays at 90% of its own volume.
        t.World.Focus.Focus(t.World.Find("Canvas/SettingsPanel/Content/Sound/Volume"));
        t.World.Injector.KeyPress(Key.Left);
        t.World.Injector.KeyPress(Key.Left);
        t.Frames(4);
        sound.click();
        // Two steps down leave 90%, and 0.9 times the click's own volume of 0.1 gives 0.09.
        Assert.Equal(0.09f, sound.clickSource!.LastPlayVolume, 0.0001f);

        Click("Window/Size");
        Assert.Equal(new Vector2(1600, 900), t.Platform.ScreenSize);
        Click("Fullscreen/Switch");
        Assert.True(t.Platform.IsFullscreen);
        Assert.Same(functions.On, t.World.Find("Canvas/SettingsPanel/Content/Fullscreen/Switch")!.GetComponent<Image>()!.Sprite);
        Click("Renderer/Preset");
        Assert.Equal("Full", t.World.Find("Canvas/SettingsPanel/Content/Renderer/Preset/Label")!.GetComponent<Text>()!.Content);
        // Nothing is written yet despite five kinds of change. The keeper waits until the choices
        // have been still for a while, then the 0.6 seconds below bring a single save holding them
        // all.
        Assert.Equal(0, keeper.Saves);

        t.Run(0.6);
        Assert.Equal(1, keeper.Saves);
        var saved = GameSettingsFile.Load(folder.Path);
        Assert.Equal((0, 90, 1600, 900, true, RendererPreset.Full),
            (saved.MusicVolume, saved.SoundVolume, saved.WindowWidth, saved.WindowHeight, saved.Fullscreen, saved.RendererPreset));
    }

    /// <summary>
    /// A window of 1280x720 counts as not asked for, so the stored 1600x900 replaces it. Any other
    /// starting size, such as 1024x768, is taken as the command line's wish and wins over the
    /// stored one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1600, 900)]
    [InlineData(1024, 768, 1024, 768)]
    public void The_stored_window_size_applies_at_start_unless_the_command_line_asked_for_another(int width, int height, int expectedWidth, int expectedHeight)
    {
        var t = new TestWorld();
        // Set before the keeper exists, because the keeper compares the size it finds at start.
        t.Platform.ScreenSize = new Vector2(width, height);
        t.World.Services.Set(new GameServices(GameSettingsFile.Parse("""{"WindowWidth": 1600, "WindowHeight": 900}"""), null));
        t.World.Create("Keeper").AddComponent<PlayerChoicesKeeper>();

        t.Frames(2);

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), t.Platform.ScreenSize);
    }
}
