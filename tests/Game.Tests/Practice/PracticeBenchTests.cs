/*
 * Covers the practice bench, which offers circuits the player has already delivered. The first
 * test checks the bit mask of delivered circuits by itself, on a store in memory. The second plays
 * a whole practice through the real scenes and compares the stored values before and after. The
 * last shows that a normal delivery in the workshop sets the circuit's bit. The helpers at the end
 * read the store and drag pieces as a pointer would.
 */
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Core;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Workshop;
using Engine.Storage;
using Engine.UI;

namespace Game.Tests.Practice;

public sealed class PracticeBenchTests
{
    /// <summary>
    /// Bit n stands for circuit n. A level of 3 gives bits 0 to 2, and a level of 7 stops at the
    /// five bits there are. Earlier bits are kept, as 0b10000 with level 2 gives 0b10011, and a
    /// delivery of circuit 9 changes nothing.
    /// </summary>
    public static TheoryData<int, int, int, int> Progress => new()
    {
        // bits stored before, stored level, circuit delivered now (-1: none), bits after
        { 0, 0, -1, 0 },
        { 0, 3, -1, 0b111 },
        { 0, 7, -1, 0b11111 },
        { 0b10000, 2, -1, 0b10011 },
        { 0, 0, 2, 0b100 },
        { 0b1, 0, 9, 0b1 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Delivered_circuits_take_in_the_level_reached_and_each_delivery(int before, int level, int delivered, int after)
    {
        // The mask is reached through static state, so the case has to detach itself from earlier
        // tests before it attaches its own store.
        Singletons.Isolate();
        var store = new MemoryPreferences();
        // Zero is left unstored, so these cases also cover a missing key.
        if (before != 0) store.SetInt(DeliveredCircuits.Key, before);
        GlobalValues.Attach(store);
        DeliveredCircuits.TakeInProgress(level);
        if (delivered >= 0) DeliveredCircuits.Record(delivered);
        Assert.Equal(after, DeliveredCircuits.Mask);
    }

    [Fact]
    public void A_practice_builds_a_delivered_circuit_tests_it_and_goes_home_leaving_every_stored_value_as_it_was()
    {
        using var run = new GameRun(SceneNames.Environment, new GameStart
        {
            Sound = true,
            Stored = [("Level", 3), ("LevelCompleted", 1), ("InventoryToturialPlayed", 1), ("AssemblingToturialPlayed", 1), ("Coins", 300), ("LED", 7)],
        });
        run.Seconds(1);
        // Taken after the office has started, because the start itself writes values such as the
        // mask derived from level 3.
        var before = Stored(run.Prefs);
        Assert.Equal(0b111, run.Prefs.GetInt(DeliveredCircuits.Key));

        run.Click("Canvas/StartPanel/Practice");
        run.Seconds(0.6);
        // Bits 0 to 2 are set, so circuit 3 is the first one that cannot be chosen.
        Assert.False(run.Find("Canvas/PracticePanel/Content/Circuit 3").GetComponent<Button>()!.Interactable);
        run.Click("Canvas/PracticePanel/Content/Circuit 0");
        run.Seconds(4);
        Assert.Equal(SceneNames.CircuitAssembling, run.World.Scenes.ActiveScene);
        Assert.Equal("PRACTICE  ·  LEVEL 0", run.Find("Canvas/Stage/Order/Text").GetComponent<Text>()!.Content);
        Assert.Equal("SCHEMATIC  ·  " + CircuitTable.All[0].Sheet.Title.ToUpperInvariant(), run.Find("Canvas/Stage/Schematic/Heading").GetComponent<Text>()!.Content);

        var manager = run.World.MainCamera!.GetComponent<GameManager>()!;
        var level = manager.CurrLevel!;
        var targets = level.GetChild(1);
        for (var g = 0; g < targets.ChildCount; g++)
        {
            // Each accepted drop takes the placed piece's marker out of the group, so the first
            // child is the next piece to place. The group may be destroyed with its last marker,
            // which is why both conditions are needed.
            var group = targets.GetChild(g);
            while (group.ChildCount > 0 && !group.IsDestroyed) Drag(run, manager, group.GameObject.Name, group.GetChild(0).GameObject.Name);
        }
        Assert.True(manager.assemblingCompleted);
        run.Seconds(1);
        level.GameObject.GetComponent<Level0>()!.SupplyButtonClicked();
        run.Seconds(2.5);
        Assert.True(manager.deleiverBtn!.Interactable);
        // A practice must not bring up the rating or level end panels of a real order; it has an
        // end panel of its own.
        Assert.False(manager.ratePanel!.GameObject.ActiveSelf);

        run.Click("Canvas/Stage/Deliver");
        run.Seconds(1);
        Assert.True(run.Find("Canvas/PracticeEndPanel").ActiveSelf);
        Assert.False(manager.levelEndPanel!.GameObject.ActiveSelf);
        run.Click("Canvas/PracticeEndPanel/Content/Home");
        run.Seconds(4);

        Assert.Equal(SceneNames.Environment, run.World.Scenes.ActiveScene);
        Assert.False(PracticeBench.IsOn);
        // The office draws a fresh price at every start, as it does after any visit; everything else is as it was.
        Assert.Equal(before.Where(kv => kv.Key != "levelReward"), Stored(run.Prefs).Where(kv => kv.Key != "levelReward"));
        // Practice must also stay out of the analytics for assembling and completed levels.
        Assert.DoesNotContain(Analytics.Of(run.World).Events(), e => e.Identifier.Contains(":Assembling:") || e.Identifier.Contains(":LevelCompleted:"));
    }

    [Fact]
    public void Delivering_an_order_records_its_circuit_for_the_bench()
    {
        using var w = new Game.Tests.Workshop.WorkshopWorld(("LevelCompleted", 1), ("AssemblingToturialPlayed", 1), ("Level", 2), (GlobalValues.Keys.RatePanelYes, 1));
        w.AssembleAll();
        w.Manager.Skip();
        w.Seconds(2.6);
        // Finishing the circuit is not enough: the bit is set by the click on deliver, and for
        // level 2 that is 0b100.
        Assert.Equal(0, w.Prefs.GetInt(DeliveredCircuits.Key));
        w.World.Injector.Click(w.Centre(w.Manager.deleiverBtn!.GameObject));
        w.Frames(3);
        Assert.Equal(0b100, w.Prefs.GetInt(DeliveredCircuits.Key));
    }

    /// <summary>
    /// Sorting by ordinal key lets two snapshots be compared as sequences, whatever order the store
    /// lists them in.
    /// </summary>
    private static KeyValuePair<string, int>[] Stored(IPreferences prefs) => [.. prefs.All().OrderBy(kv => kv.Key, StringComparer.Ordinal)];

    private static void Drag(GameRun run, GameManager manager, string group, string piece)
    {
        var cell = run.Find("Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/" + group);
        var marker = manager.CurrLevel!.Find("DropPoints/" + group + "/" + piece)!;
        // The piece starts in the scroller on the canvas but its target is in the 3D level, so the
        // target is projected through the top view camera to get a screen point.
        var screen = manager.topViewCamera!.WorldToScreenPoint(marker.Position);
        run.World.Injector.Drag(RectTransform.Ensure(cell).GetScreenRect().Center, new Vector2(screen.X, screen.Y), 40);
        // The drag is spread over frames; the wait is limited to 1000 of them, and one more frame
        // follows before the caller looks at the group again.
        run.Host.RunUntil(() => !run.World.Injector.IsBusy, 1000 * GameRun.Frame);
        run.Frames(1);
    }
}
