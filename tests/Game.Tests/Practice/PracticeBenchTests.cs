using System.Numerics;
using CircuitWorkshop;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Core;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Practice;

public sealed class PracticeBenchTests
{
    private const float Frame = 1f / 60f;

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
        Singletons.Isolate();
        var store = new MemoryPreferences();
        if (before != 0) store.SetInt(DeliveredCircuits.Key, before);
        GlobalValues.Attach(store);
        DeliveredCircuits.TakeInProgress(level);
        if (delivered >= 0) DeliveredCircuits.Record(delivered);
        Assert.Equal(after, DeliveredCircuits.Mask);
    }

    [Fact]
    public void A_practice_builds_a_delivered_circuit_tests_it_and_goes_home_leaving_every_stored_value_as_it_was()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInts(("Level", 3), ("LevelCompleted", 1), ("InventoryToturialPlayed", 1), ("AssemblingToturialPlayed", 1), ("Coins", 300), ("LED", 7));
        Singletons.Isolate();
        var platform = new HeadlessPlatform(1280, 720);
        var world = new World(platform, prefs, new SeededRandom(1), new FixedClock(new DateTime(2025, 3, 4, 15, 7, 0)));
        new CircuitWorkshopGame(GameSettings.Default, null).Install(world);
        SoundManager.CreateMusicObject(world);
        world.Scenes.LoadScene(SceneNames.Environment);
        world.StepSeconds(1, Frame);
        var before = Stored(prefs);
        Assert.Equal(0b111, prefs.GetInt(DeliveredCircuits.Key));

        Click(world, "Canvas/StartPanel/Practice");
        world.StepSeconds(0.6, Frame);
        Assert.False(world.Find("Canvas/PracticePanel/Content/Circuit 3")!.GetComponent<Button>()!.Interactable);
        Click(world, "Canvas/PracticePanel/Content/Circuit 0");
        world.StepSeconds(4, Frame);
        Assert.Equal(SceneNames.CircuitAssembling, world.Scenes.ActiveScene);
        Assert.Equal("PRACTICE  ·  LEVEL 0", world.Find("Canvas/Stage/Order/Text")!.GetComponent<Text>()!.Content);

        var manager = world.MainCamera!.GetComponent<GameManager>()!;
        var level = manager.CurrLevel!;
        Assert.Equal("SCHEMATIC  ·  " + CircuitTable.All[0].Sheet.Title.ToUpperInvariant(), world.Find("Canvas/Stage/Schematic/Heading")!.GetComponent<Text>()!.Content);
        var targets = level.GetChild(1);
        for (var g = 0; g < targets.ChildCount; g++)
        {
            var group = targets.GetChild(g);
            while (group.ChildCount > 0 && !group.IsDestroyed) Drag(world, manager, group.GameObject.Name, group.GetChild(0).GameObject.Name);
        }
        Assert.True(manager.assemblingCompleted);
        world.StepSeconds(1, Frame);
        level.GameObject.GetComponent<Level0>()!.SupplyButtonClicked();
        world.StepSeconds(2.5, Frame);
        Assert.True(manager.deleiverBtn!.Interactable);
        Assert.False(manager.ratePanel!.GameObject.ActiveSelf);

        Click(world, "Canvas/Stage/Deliver");
        world.StepSeconds(1, Frame);
        Assert.True(world.Find("Canvas/PracticeEndPanel")!.ActiveSelf);
        Assert.False(manager.levelEndPanel!.GameObject.ActiveSelf);
        Click(world, "Canvas/PracticeEndPanel/Content/Home");
        world.StepSeconds(4, Frame);

        Assert.Equal(SceneNames.Environment, world.Scenes.ActiveScene);
        Assert.False(PracticeBench.IsOn);
        // The office draws a fresh price at every start, as it does after any visit; everything else is as it was.
        Assert.Equal(before.Where(kv => kv.Key != "levelReward"), Stored(prefs).Where(kv => kv.Key != "levelReward"));
        Assert.DoesNotContain(Analytics.Of(world).Events(), e => e.Identifier.Contains(":Assembling:") || e.Identifier.Contains(":LevelCompleted:"));
    }

    [Fact]
    public void Delivering_an_order_records_its_circuit_for_the_bench()
    {
        using var w = new Game.Tests.Workshop.WorkshopWorld(("LevelCompleted", 1), ("AssemblingToturialPlayed", 1), ("Level", 2), (GlobalValues.Keys.RatePanelYes, 1));
        w.AssembleAll();
        w.Manager.Skip();
        w.Seconds(2.6);
        Assert.Equal(0, w.Prefs.GetInt(DeliveredCircuits.Key));
        w.World.Injector.Click(w.Centre(w.Manager.deleiverBtn!.GameObject));
        w.Frames(3);
        Assert.Equal(0b100, w.Prefs.GetInt(DeliveredCircuits.Key));
    }

    private static KeyValuePair<string, int>[] Stored(MemoryPreferences prefs) => [.. prefs.All().OrderBy(kv => kv.Key, StringComparer.Ordinal)];

    private static void Click(World world, string path)
    {
        var target = world.Find(path) ?? throw new InvalidOperationException($"no object at {path}");
        var centre = RectTransform.Ensure(target).GetScreenRect().Center;
        Assert.True(IsUnder(world.Events.Raycast(centre), target), $"{path} is covered by {world.Events.Raycast(centre)?.Path ?? "nothing"}");
        world.Injector.Click(centre);
        world.StepFrames(3, Frame);
    }

    private static void Drag(World world, GameManager manager, string group, string piece)
    {
        var cell = world.Find("Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/" + group)!;
        var marker = manager.CurrLevel!.Find("DropPoints/" + group + "/" + piece)!;
        var screen = manager.topViewCamera!.WorldToScreenPoint(marker.Position);
        world.Injector.Drag(RectTransform.Ensure(cell).GetScreenRect().Center, new Vector2(screen.X, screen.Y), 40);
        for (var i = 0; i < 1000 && world.Injector.IsBusy; i++) world.Step(Frame);
        world.StepFrames(1, Frame);
    }

    private static bool IsUnder(GameObject? hit, GameObject target)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target) return true;
        }
        return false;
    }
}
