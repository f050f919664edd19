/*
 * Checks how GameSettingsFile turns JSON text or a settings.json file into GameSettings, and which
 * values GameSettings derives from others. Most cases call Parse directly, while those about
 * missing, oversized or unreadable files go through Load with a TestFolder. The rule running
 * through the failure cases is that bad input never throws: the default stays and one warning is
 * logged, which CapturedLog picks up. AssertDefaults is the shared check that a rejected value has
 * left the other settings alone too.
 */
using CircuitWorkshop.Services;
using CircuitWorkshop.Workshop;
using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Tests.Services;

public sealed class GameSettingsTests
{
    [Fact]
    public void Defaults_name_the_product_and_a_neutral_store()
    {
        var settings = GameSettings.Default;

        Assert.Equal(("Circuit Workshop", "1.0.0", "io.circuitworkshop.game"), (settings.ProductName, settings.Version, settings.ApplicationId));
        Assert.Equal((AdBehaviour.Fill, 1.5f, 5f), (settings.AdBehaviour, settings.AdLoadSeconds, settings.AdCountdownSeconds));
        Assert.Equal(RendererPreset.Auto, settings.RendererPreset);
        Assert.Equal(("house-rewarded-video", "house-rewarded-interstitial"), (settings.VideoAdUnitId, settings.RewardedInterstitialAdUnitId));
        Assert.Equal(CameraControllerKind.CameraManager, settings.CameraController);
        // This address is derived from the store host and ApplicationId, so changing either
        // default changes it as well.
        Assert.Equal("https://store.circuitworkshop.io/store/apps/details?id=io.circuitworkshop.game", settings.StoreDetailsAddress);
        Assert.Equal("https://circuitworkshop.io/social", settings.SocialPage);
    }

    /// <summary>
    /// A trailing slash on the host must not give a double slash. The identifier is
    /// percent-encoded, so in "a b&amp;c=d#e" the "&amp;" becomes %26 and the "#" becomes %23; left
    /// raw, they would end the id value early.
    /// </summary>
    [Theory]
    [InlineData("https://shop.example", "io.a.b", "https://shop.example/store/apps/details?id=io.a.b")]
    [InlineData("https://shop.example/", "io.a.b", "https://shop.example/store/apps/details?id=io.a.b")]
    [InlineData("http://127.0.0.1:8080", "a b&c=d#e", "http://127.0.0.1:8080/store/apps/details?id=a%20b%26c%3Dd%23e")]
    public void The_store_details_address_escapes_the_identifier(string host, string id, string expected) =>
        Assert.Equal(expected, new GameSettings { StoreHost = host, ApplicationId = id }.StoreDetailsAddress);

    [Theory]
    [InlineData("  https://example.org/us", "https://example.org/us")]
    [InlineData("https://example.org/us\n--incognito", "https://example.org/us%0A--incognito")]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    public void The_social_page_is_kept_in_its_parsed_normalised_form(string typed, string kept)
    {
        // Serializing escapes the line break in the second case, so the JSON stays valid and the
        // break reaches the address check itself.
        var json = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["SocialPage"] = typed });
        var settings = GameSettingsFile.Parse(json);
        Assert.Equal(kept, settings.SocialPage);

        var platform = new Engine.Platform.HeadlessPlatform();
        // The platform gets the raw text and must arrive at the same form as the settings file.
        // The line break becomes %0A, so "--incognito" stays part of the one address.
        Assert.True(platform.OpenAddress(typed));
        Assert.Equal([kept], platform.OpenedAddresses);
    }

    [Fact]
    public void A_file_sets_the_values_it_names_and_keeps_the_rest()
    {
        using var log = new CapturedLog();
        // The text also shows what the reader tolerates: a comment, a trailing comma, and enum
        // names in any case, such as "nofill" and "LIGHT". Zero is a valid countdown, and the
        // store host loses its trailing slash because the details path is appended to it.
        var settings = GameSettingsFile.Parse("""
            {
              // testers switch the ad network offline here
              "AdBehaviour": "nofill",
              "AdLoadSeconds": 0.25,
              "AdCountdownSeconds": 0,
              "StoreHost": "http://localhost:9000/",
              "SocialPage": "https://example.org/us?x=1",
              "VideoAdUnitId": "unit-v",
              "RendererPreset": "LIGHT",
              "CameraController": "Assembling",
            }
            """);

        Assert.Equal(AdBehaviour.NoFill, settings.AdBehaviour);
        Assert.Equal((0.25f, 0f), (settings.AdLoadSeconds, settings.AdCountdownSeconds));
        Assert.Equal("http://localhost:9000", settings.StoreHost);
        Assert.Equal("https://example.org/us?x=1", settings.SocialPage);
        Assert.Equal(("unit-v", "house-rewarded-interstitial"), (settings.VideoAdUnitId, settings.RewardedInterstitialAdUnitId));
        Assert.Equal(RendererPreset.Light, settings.RendererPreset);
        Assert.Equal(CameraControllerKind.Assembling, settings.CameraController);
        Assert.Equal("Circuit Workshop", settings.ProductName);
        Assert.Empty(log.At(LogLevel.Warning));
    }

    /// <summary>
    /// Each case breaks one rule. Enums must be given by name, so the number 1 is refused, and
    /// numbers must not be quoted. 1e400 is too large for a float. StoreHost takes no path or
    /// query, since the store path is added to it, and SocialPage refuses javascript and file
    /// addresses. "AdBehavior" is an unknown name, which earns a warning of its own. The sizes sit
    /// just outside their ranges: 74 and 151 for UiScale, 639 for WindowWidth, 16385 for
    /// WindowHeight.
    /// </summary>
    [Theory]
    [InlineData("""{"AdBehaviour": "Sometimes"}""", "AdBehaviour")]
    [InlineData("""{"AdBehaviour": 1}""", "AdBehaviour")]
    [InlineData("""{"RendererPreset": "fast"}""", "RendererPreset")]
    [InlineData("""{"RendererPreset": 2}""", "RendererPreset")]
    [InlineData("""{"AdLoadSeconds": -1}""", "AdLoadSeconds")]
    [InlineData("""{"AdCountdownSeconds": "5"}""", "AdCountdownSeconds")]
    [InlineData("""{"AdLoadSeconds": 1e400}""", "AdLoadSeconds")]
    [InlineData("""{"StoreHost": "ftp://store.example"}""", "StoreHost")]
    [InlineData("""{"StoreHost": "https://store.example/path"}""", "StoreHost")]
    [InlineData("""{"StoreHost": "https://store.example?id=x"}""", "StoreHost")]
    [InlineData("""{"SocialPage": "javascript:alert(1)"}""", "SocialPage")]
    [InlineData("""{"SocialPage": "file:///etc/passwd"}""", "SocialPage")]
    [InlineData("""{"ProductName": ""}""", "ProductName")]
    [InlineData("""{"Version": 2}""", "Version")]
    [InlineData("""{"ApplicationId": null}""", "ApplicationId")]
    [InlineData("""{"AdBehavior": "NoFill"}""", "AdBehavior")]
    [InlineData("""{"CameraController": "Orbit"}""", "CameraController")]
    [InlineData("""{"CameraController": 1}""", "CameraController")]
    [InlineData("""{"MusicVolume": 101}""", "MusicVolume")]
    [InlineData("""{"SoundVolume": -1}""", "SoundVolume")]
    [InlineData("""{"SoundVolume": 50.5}""", "SoundVolume")]
    [InlineData("""{"RenderScale": 101}""", "RenderScale")]
    [InlineData("""{"RenderScale": "50"}""", "RenderScale")]
    [InlineData("""{"UiScale": 74}""", "UiScale")]
    [InlineData("""{"UiScale": 151}""", "UiScale")]
    [InlineData("""{"UiScale": "100"}""", "UiScale")]
    [InlineData("""{"WindowWidth": 639}""", "WindowWidth")]
    [InlineData("""{"WindowHeight": 16385}""", "WindowHeight")]
    [InlineData("""{"Fullscreen": 1}""", "Fullscreen")]
    public void A_bad_value_keeps_its_default_with_one_warning_naming_it(string json, string name)
    {
        using var log = new CapturedLog();

        var settings = GameSettingsFile.Parse(json);

        AssertDefaults(settings);
        // Assert.Single returns the one warning it found, so this line checks both the count and
        // that the text names the setting.
        Assert.Contains(name, Assert.Single(log.At(LogLevel.Warning)));
    }

    [Fact]
    public void The_players_choices_are_read_at_their_limits()
    {
        using var log = new CapturedLog();
        // These values sit on the edge of their ranges, one step inside those refused above. The
        // lower-case "soundvolume" shows that setting names are matched without regard to case.
        var settings = GameSettingsFile.Parse("""
            {"MusicVolume": 0, "soundvolume": 100, "UiScale": 150, "WindowWidth": 640, "WindowHeight": 16384, "Fullscreen": true}
            """);

        Assert.Equal((0, 100, 150), (settings.MusicVolume, settings.SoundVolume, settings.UiScale));
        Assert.Equal((640, 16384, true), (settings.WindowWidth, settings.WindowHeight, settings.Fullscreen));
        // The default window width of 0 lies below the 640 a file may ask for, so a file cannot
        // set it explicitly.
        Assert.Equal((100, 100, 100, 0, 0, false), (GameSettings.Default.MusicVolume, GameSettings.Default.SoundVolume, GameSettings.Default.UiScale,
            GameSettings.Default.WindowWidth, GameSettings.Default.WindowHeight, GameSettings.Default.Fullscreen));
        Assert.Empty(log.At(LogLevel.Warning));
    }

    /// <summary>
    /// 257 is one character past the limit. The longer texts must meet the same limit and the same
    /// message, not some other failure.
    /// </summary>
    [Theory]
    [InlineData("ProductName", 257)]
    [InlineData("Version", 10_000)]
    [InlineData("ApplicationId", 300_000)]
    [InlineData("VideoAdUnitId", 257)]
    [InlineData("RewardedInterstitialAdUnitId", 257)]
    public void A_text_setting_longer_than_its_limit_keeps_its_default_with_one_warning(string name, int length)
    {
        using var log = new CapturedLog();

        var settings = GameSettingsFile.Parse(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [name] = new string('x', length) }));

        AssertDefaults(settings);
        // AssertDefaults leaves out the ad unit ids, so the video one is compared here.
        Assert.Equal(GameSettings.Default.VideoAdUnitId, settings.VideoAdUnitId);
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains($"{name} must be a text of at most 256 characters", warning);
    }

    [Fact]
    public void A_text_setting_at_its_limit_is_kept()
    {
        // With the 257-character cases above, this fixes the limit as inclusive: 256 characters
        // pass, one more does not.
        var name = new string('x', GameSettingsFile.MaxTextLength);
        Assert.Equal(name, GameSettingsFile.Parse($$"""{"ProductName": "{{name}}"}""").ProductName);
    }

    [Theory]
    [InlineData("SocialPage")]
    [InlineData("StoreHost")]
    public void An_address_longer_than_its_limit_keeps_its_default(string name)
    {
        using var log = new CapturedLog();
        // The address has 2415 characters: 300 words of 7 letters, 299 dots between them, and 8
        // characters at each end. That is over the 2048 allowed for addresses, a higher limit than
        // the 256 for other texts.
        var address = "https://" + string.Join(".", Enumerable.Repeat("circuit", 300)) + ".example";

        var settings = GameSettingsFile.Parse(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [name] = address }));

        AssertDefaults(settings);
        Assert.Contains($"{name} must be a text of at most 2048 characters", Assert.Single(log.At(LogLevel.Warning)));
    }

    [Fact]
    public void A_settings_file_too_large_to_be_settings_is_not_read()
    {
        using var folder = new TestFolder();
        using var log = new CapturedLog();
        // The name alone is 2,097,152 characters, twice the file limit of 1,048,576. The single
        // warning speaks of the file's size and not of ProductName, so the size is checked before
        // the content is parsed.
        File.WriteAllText(folder.File("settings.json"), "{\"ProductName\": \"" + new string('x', 2 * 1024 * 1024) + "\"}");

        AssertDefaults(GameSettingsFile.Load(folder.Path));
        Assert.Contains("more than the 1048576", Assert.Single(log.At(LogLevel.Warning)));
    }

    /// <summary>
    /// The first two texts are not complete JSON. The last two are valid JSON, but their root is
    /// not an object, so there are no settings to read.
    /// </summary>
    [Theory]
    [InlineData("{\"AdBehaviour\": \"NoFill\"")]
    [InlineData("")]
    [InlineData("[\"NoFill\"]")]
    [InlineData("\"NoFill\"")]
    public void A_damaged_file_gives_the_defaults_with_one_warning(string json)
    {
        using var log = new CapturedLog();

        AssertDefaults(GameSettingsFile.Parse(json));
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void Load_reads_settings_json_from_the_data_folder()
    {
        using var folder = new TestFolder();
        using var log = new CapturedLog();
        // A missing file is the normal first start: it gives the shared default instance, and the
        // empty log at the end shows that it causes no warning.
        Assert.Same(GameSettings.Default, GameSettingsFile.Load(folder.Path));

        File.WriteAllText(folder.File("settings.json"), """{"AdBehaviour": "FailToShow", "ProductName": "Bench ″Build″"}""");
        var settings = GameSettingsFile.Load(folder.Path);

        Assert.Equal((AdBehaviour.FailToShow, "Bench ″Build″"), (settings.AdBehaviour, settings.ProductName));
        Assert.Empty(log.At(LogLevel.Warning));
    }

    [Fact]
    public void An_unreadable_settings_file_gives_the_defaults()
    {
        using var folder = new TestFolder();
        // A folder under the file's name makes reading fail without any need to change
        // permissions. Unlike a missing file, this is worth a warning.
        Directory.CreateDirectory(folder.File("settings.json"));
        using var log = new CapturedLog();

        Assert.Same(GameSettings.Default, GameSettingsFile.Load(folder.Path));
        Assert.Single(log.At(LogLevel.Warning));
    }

    /// <summary>
    /// Compares values, not instances, because Parse may hand back a new object whose values equal
    /// the defaults. The ad unit ids are not compared, and a newly added setting is covered only
    /// once it is listed here.
    /// </summary>
    private static void AssertDefaults(GameSettings settings)
    {
        var d = GameSettings.Default;
        Assert.Equal(
            (d.ProductName, d.Version, d.ApplicationId, d.AdBehaviour, d.AdLoadSeconds, d.AdCountdownSeconds, d.StoreHost, d.SocialPage, d.CameraController),
            (settings.ProductName, settings.Version, settings.ApplicationId, settings.AdBehaviour, settings.AdLoadSeconds, settings.AdCountdownSeconds, settings.StoreHost, settings.SocialPage, settings.CameraController));
        Assert.Equal((d.RendererPreset, d.RenderScale), (settings.RendererPreset, settings.RenderScale));
        Assert.Equal((d.MusicVolume, d.SoundVolume, d.UiScale, d.WindowWidth, d.WindowHeight, d.Fullscreen),
            (settings.MusicVolume, settings.SoundVolume, settings.UiScale, settings.WindowWidth, settings.WindowHeight, settings.Fullscreen));
    }
}
