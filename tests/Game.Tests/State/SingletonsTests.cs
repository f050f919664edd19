/*
 * Checks that Singletons.Isolate gives the calling flow its own game state, which is what lets
 * tests using static GlobalValues run in parallel. One test interleaves two tasks; the other
 * isolates twice in one flow.
 */
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Storage;

namespace Game.Tests.State;

public class SingletonsTests
{
    [Fact]
    public async Task Runs_side_by_side_each_keep_their_own_stored_values_and_run_values()
    {
        // Both tasks meet here twice: once after attaching their stores, and again after writing
        // but before reading. Shared state would therefore show one task the other's values;
        // separate state gives 40 * 10 + 1 = 401 and 70 * 10 + 4 = 704.
        using var bothAttached = new Barrier(2);

        int Run(int coins, int level)
        {
            Singletons.Isolate();
            GlobalValues.Attach(new MemoryPreferences());
            bothAttached.SignalAndWait();
            GlobalValues.coins = coins;
            GlobalValues.lastPlayedLevel = level;
            bothAttached.SignalAndWait();
            return GlobalValues.coins * 10 + GlobalValues.lastPlayedLevel;
        }

        var first = Task.Run(() => Run(40, 1));
        var second = Task.Run(() => Run(70, 4));

        var results = await Task.WhenAll(first, second);

        Assert.Equal([401, 704], results);
    }

    [Fact]
    public void An_isolated_run_starts_from_program_start_values()
    {
        Singletons.Isolate();
        GlobalValues.adsActive = true;
        GlobalValues.Attach(new MemoryPreferences());
        GlobalValues.coins = 3;

        var fresh = Singletons.Isolate();

        Assert.Same(fresh, Singletons.Current);
        Assert.Equal((false, 0, false, 250), (GlobalValues.adsActive, GlobalValues.lastPlayedLevel, GlobalValues.ratePanelNo, GlobalValues.coins));
        Assert.Null(fresh.Toast);
        Assert.Null(fresh.Sound);
    }
}
