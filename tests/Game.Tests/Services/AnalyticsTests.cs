/*
 * Checks that analytics events get their product and version prefix, keep their order and reach
 * memory, the log and a JSON lines file. Most tests get an initialised instance from Started, send
 * events with DesignEvent, then compare Events with the lines of analytics.jsonl. A fixed clock
 * supplies the timestamps, so whole lines can be compared. The rest cover the edges: no
 * initialisation, repeated initialisation, no folder, and a file that can't be written.
 */
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using Engine.Diagnostics;
using Engine.Timing;

namespace Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TestFolder _folder = new();
    /// <summary>
    /// The 89 milliseconds make sure the fraction is written too, as .089 with its leading zero.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTime(2025, 3, 4, 5, 6, 7, 89));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null folder is passed on as it is and means that events stay in memory. The shared clock
    /// lets a test move time on between events.
    /// </summary>
    private Analytics Started(string? folder, GameSettings? settings = null)
    {
        var analytics = new Analytics(settings ?? GameSettings.Default, folder, _clock);
        analytics.Initialize();
        return analytics;
    }

    private string[] FileLines() => File.ReadAllLines(_folder.File("analytics.jsonl"));

    [Fact]
    public void Events_carry_product_and_version_and_go_to_the_file_and_the_log_in_order()
    {
        using var log = new CapturedLog();
        var analytics = Started(_folder.Path);

        analytics.DesignEvent(":Cinamatics:Start");
        // 61 seconds carry into both minutes and seconds, so 05:06:07.089 becomes 05:07:08.089.
        // The next two events share that time, and their order must still hold.
        _clock.Now = _clock.Now.AddSeconds(61);
        analytics.DesignEvent(":" + GlobalValues.scenceType.Assembling + ":" + GlobalValues.scenceStage.Completed);
        analytics.DesignEvent(":LevelCompleted:" + 5);

        Assert.Equal(
            [
                new(new DateTime(2025, 3, 4, 5, 6, 7, 89), "Circuit Workshop:1.0.0:Cinamatics:Start"),
                new(new DateTime(2025, 3, 4, 5, 7, 8, 89), "Circuit Workshop:1.0.0:Assembling:Completed"),
                new(new DateTime(2025, 3, 4, 5, 7, 8, 89), "Circuit Workshop:1.0.0:LevelCompleted:5"),
            ],
            analytics.Events());
        Assert.Equal(
            [
                """{"time":"2025-03-04T05:06:07.089","event":"Circuit Workshop:1.0.0:Cinamatics:Start"}""",
                """{"time":"2025-03-04T05:07:08.089","event":"Circuit Workshop:1.0.0:Assembling:Completed"}""",
                """{"time":"2025-03-04T05:07:08.089","event":"Circuit Workshop:1.0.0:LevelCompleted:5"}""",
            ],
            FileLines());
        // The log may hold other messages at this level, so just the lines with the event prefix
        // are counted: one for each of the three events.
        Assert.Equal(3, log.At(LogLevel.Info).FindAll(l => l.Contains("Circuit Workshop:1.0.0:", StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void The_identity_comes_from_the_settings()
    {
        // Quotes and a non-ASCII letter show that the identifier is kept raw in memory, while in
        // the file the quotes are escaped and the letter is written as itself.
        var analytics = Started(_folder.Path, new GameSettings { ProductName = "Bench \"Q\"", Version = "2.0-β" });

        analytics.DesignEvent(":RatePanelNo");

        Assert.Equal("Bench \"Q\":2.0-β:RatePanelNo", Assert.Single(analytics.Events()).Identifier);
        Assert.Equal("""{"time":"2025-03-04T05:06:07.089","event":"Bench \"Q\":2.0-β:RatePanelNo"}""", Assert.Single(FileLines()));
    }

    /// <summary>
    /// The kind of the DateTime decides the suffix: UTC gets a Z, and an unspecified kind gets none
    /// because its offset is unknown.
    /// </summary>
    [Theory]
    [InlineData(DateTimeKind.Utc, "2025-03-04T05:06:07.089Z")]
    [InlineData(DateTimeKind.Unspecified, "2025-03-04T05:06:07.089")]
    public void Times_are_iso_8601(DateTimeKind kind, string expected) =>
        Assert.Contains($"\"time\":\"{expected}\"", Analytics.ToJsonLine(new(DateTime.SpecifyKind(_clock.Now, kind), "x")));

    /// <summary>
    /// The offset depends on the time zone of the machine running the test, so a pattern is matched
    /// instead of a fixed text.
    /// </summary>
    [Fact]
    public void A_local_time_carries_its_offset() =>
        Assert.Matches("\"time\":\"2025-03-04T05:06:07\\.089[+-]\\d\\d:\\d\\d\"",
            Analytics.ToJsonLine(new(DateTime.SpecifyKind(_clock.Now, DateTimeKind.Local), "x")));

    [Fact]
    public void Before_initialisation_an_event_is_dropped_with_a_warning()
    {
        using var log = new CapturedLog();
        // Built directly because Started would initialise it. The event must then be lost from the
        // list but named in one warning.
        var analytics = new Analytics(GameSettings.Default, _folder.Path, _clock);

        analytics.DesignEvent(":Inventory:Start");

        Assert.Empty(analytics.Events());
        Assert.Contains(":Inventory:Start", Assert.Single(log.At(LogLevel.Warning)));
    }

    [Fact]
    public void Without_a_folder_events_are_kept_in_memory_only()
    {
        var analytics = Started(null);

        analytics.DesignEvent(":Inventory:Completed");

        Assert.Single(analytics.Events());
        Assert.Null(analytics.FilePath);
        // Checks the test's own folder, which was never handed over, to show that nothing was
        // written there.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void A_file_that_cannot_be_written_warns_once_and_keeps_recording()
    {
        // A directory that already has the file's name makes writing the file fail, without
        // relying on permissions.
        Directory.CreateDirectory(_folder.File("analytics.jsonl"));
        using var log = new CapturedLog();
        var analytics = Started(_folder.Path);

        analytics.DesignEvent(":Assembling:Start");
        analytics.DesignEvent(":RatePanelYes");

        Assert.Equal(2, analytics.Events().Count);
        // Two events fail to reach the file, yet there is one warning, so the failure isn't
        // reported again for each event.
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void Initialising_again_at_each_scene_start_keeps_the_file_and_the_events()
    {
        using var log = new CapturedLog();
        var analytics = Started(_folder.Path);
        analytics.DesignEvent(":Cinamatics:Start");
        // A second call must not empty the file or the list, nor log the ready message again, so
        // both counts stay at 2 and that message appears once.
        analytics.Initialize();
        analytics.DesignEvent(":Inventory:Start");

        Assert.Equal(2, analytics.Events().Count);
        Assert.Equal(2, FileLines().Length);
        Assert.Single(log.At(LogLevel.Info), l => l.StartsWith("Analytics ready", StringComparison.Ordinal));
    }
}
