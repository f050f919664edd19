/*
 * Checks that opening a data folder connects settings, progress, analytics and log to files in it,
 * and that progress is there again after reopening. The test writes a settings file, opens the
 * services, changes values through the static GlobalValues and Analytics, disposes and opens once
 * more. Since that state is static, Dispose has to put it back for other tests.
 */
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Services;

public sealed class DataFolderServicesTests : IDisposable
{
    private readonly TestFolder _folder = new();
    private readonly FixedClock _clock = new(new DateTime(2025, 3, 4, 5, 6, 7));

    public void Dispose()
    {
        // Static state is moved to an in-memory store and reset before the folder is deleted, so
        // nothing keeps pointing at it.
        GlobalValues.Attach(new MemoryPreferences());
        GlobalValues.ResetRunValues();
        Analytics.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void Progress_settings_analytics_and_log_live_in_the_folder_and_survive_a_restart()
    {
        var data = Path.Combine(_folder.Path, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{"VideoAdUnitId": "unit-7", "Version": "1.2.3"}""");

        using (DataFolderServices.Open(data, _clock, logToConsole: false))
        {
            GlobalValues.coins = 410;
            GlobalValues.IsMusicOn = false;
            GlobalValues.SetStock("LED", 2);
            Analytics.DesignEvent(":Cinamatics:Start");
            Assert.Equal("unit-7", GlobalValues.videoID);
        }
        // An empty store in between means that the values read after reopening can only have come
        // from the folder.
        GlobalValues.Attach(new MemoryPreferences());

        using (var reopened = DataFolderServices.Open(data, _clock, logToConsole: false))
        {
            Assert.Equal((410, false, 2), (GlobalValues.coins, GlobalValues.IsMusicOn, GlobalValues.GetStock("LED")));
            Assert.Same(reopened.Preferences, GlobalValues.Store);
        }

        Assert.Contains("Circuit Workshop:1.2.3:Cinamatics:Start", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
        var log = File.ReadAllLines(Path.Combine(data, "game.log"));
        Assert.Contains(log, l => l.StartsWith("2025-03-04 05:06:07.000 INFO  Analytics design event Circuit Workshop:1.2.3:Cinamatics:Start", StringComparison.Ordinal));
        // An exact list, so an extra or leftover file in the folder fails the test as well as a
        // missing one.
        Assert.Equal(["analytics.jsonl", "game.log", "prefs.json", "settings.json"], Directory.GetFiles(data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
