/*
 * Checks the settings a player changes in the game: PlayerChoices holds and limits them, and
 * PlayerChoicesFile writes them into the settings.json that GameSettingsFile reads. The save cases
 * therefore go full circle, from file to choices and back through Load.
 */
using CircuitWorkshop.Services;
using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Tests.Services;

public sealed class PlayerChoicesTests
{
    [Fact]
    public void Saved_choices_keep_every_other_setting_and_read_back_as_chosen()
    {
        using var folder = new TestFolder();
        File.WriteAllText(folder.File("settings.json"), """
            {
              // the tester's ad network
              "AdBehaviour": "NoFill",
              "musicvolume": 10,
              "SomethingNewer": {"kept": true},
            }
            """);
        // Out-of-range choices are moved to the nearest limit, not refused: a sound volume of 500
        // becomes 100, a UI scale of 20 becomes 75, and the window height of 100 below becomes
        // 360.
        var choices = new PlayerChoices(GameSettingsFile.Load(folder.Path)) { MusicVolume = 35, SoundVolume = 500, UiScale = 20 };
        choices.ChooseWindow(1600, 100);
        choices.ChooseFullscreen(true);
        choices.ChoosePreset(RendererPreset.Light);

        Assert.True(PlayerChoicesFile.Save(folder.Path, choices));
        var text = File.ReadAllText(folder.File("settings.json"));
        var again = GameSettingsFile.Load(folder.Path);

        Assert.Equal(AdBehaviour.NoFill, again.AdBehaviour);
        Assert.Contains("\"SomethingNewer\"", text);
        // The old entry differs from the saved name only in case. Left in place, it would be a
        // second value for the same setting.
        Assert.DoesNotContain("musicvolume", text);
        Assert.Equal((35, 100, 75), (again.MusicVolume, again.SoundVolume, again.UiScale));
        Assert.Equal((1600, 360, true, RendererPreset.Light), (again.WindowWidth, again.WindowHeight, again.Fullscreen, again.RendererPreset));
        Assert.False(File.Exists(folder.File("settings.json.tmp")));
    }

    [Theory]
    [InlineData("{\"AdBehaviour\": ")]
    [InlineData("[1, 2]")]
    public void A_file_the_game_could_not_read_is_moved_aside_before_the_choices_are_written(string damaged)
    {
        using var folder = new TestFolder();
        using var log = new CapturedLog();
        File.WriteAllText(folder.File("settings.json"), damaged);

        Assert.True(PlayerChoicesFile.Save(folder.Path, new PlayerChoices(GameSettings.Default) { SoundVolume = 40 }));

        // The damaged text survives unchanged under another name, so saving does not destroy what
        // a user typed by hand.
        Assert.Equal(damaged, File.ReadAllText(folder.File("settings.json.unreadable")));
        Assert.Equal(40, GameSettingsFile.Load(folder.Path).SoundVolume);
        Assert.Contains("moved to", Assert.Single(log.At(LogLevel.Warning)));
    }

    /// <summary>
    /// 1366 by 768 is not an offered size and steps up to 1600 by 900. From 2560 by 1440 and above,
    /// the choice wraps round to the smallest, where an unset 0 by 0 also starts.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1024, 768)]
    [InlineData(1024, 768, 1280, 720)]
    [InlineData(1280, 720, 1600, 900)]
    [InlineData(1366, 768, 1600, 900)]
    [InlineData(2560, 1440, 1024, 768)]
    [InlineData(3840, 2160, 1024, 768)]
    public void The_window_button_steps_to_the_next_larger_offered_size(int width, int height, int nextWidth, int nextHeight) =>
        Assert.Equal((nextWidth, nextHeight), PlayerChoices.NextWindowSize(width, height));

    [Fact]
    public void Only_real_changes_count_as_changes()
    {
        var choices = new PlayerChoices(GameSettings.Default);
        choices.MusicVolume = 100;
        choices.UiScale = 100;
        choices.ChooseFullscreen(false);
        choices.ChoosePreset(RendererPreset.Auto);
        Assert.Equal(0, choices.Version);

        // Version rises by one for each value that really changes, so these two give 2, while the
        // four calls above repeat the defaults and leave it at 0.
        choices.SoundVolume = 55;
        choices.ChoosePreset(RendererPreset.Full);
        Assert.Equal(2, choices.Version);
    }
}
