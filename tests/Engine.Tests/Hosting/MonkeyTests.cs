/*
 * Runs a Monkey, which plays seeded random input, against a headless game host and checks that
 * runs repeat exactly and aim where a player could. Each test builds a fresh host from TestGame or
 * ReachStage, because a used one would carry state into the next run. Where the events matter, the
 * test subscribes to Played before it calls Run, then searches the collected texts. Run gives null
 * when the game survives all events and a MonkeyCrash when it throws. The events are compared as
 * strings, so rewording one breaks these tests.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class MonkeyTests
{
    [Fact]
    public void The_same_seed_plays_the_same_events()
    {
        // TestCrash.None leaves out the Escape bug; with it, the first "key Escape" would end the
        // run before 200 events.
        List<string> Play(int seed)
        {
            var monkey = new Monkey(TestGame.Host(seed, new TestGame(TestCrash.None)));
            var played = new List<string>();
            monkey.Played += (_, e) => played.Add(e);
            Assert.Null(monkey.Run(200));
            Assert.Equal(played.TakeLast(Monkey.RecentCount), monkey.Recent);
            return played;
        }

        var first = Play(11);
        Assert.Equal(200, first.Count);
        Assert.Equal(first, Play(11));
        Assert.NotEqual(first, Play(12));
        Assert.Contains(first, e => e.StartsWith("drag ", StringComparison.Ordinal));
        Assert.Contains(first, e => e.StartsWith("click at ", StringComparison.Ordinal));
        Assert.Contains("key Escape", first);
        // Play's centre is (480,300) in the 1920x1080 canvas; the 1280x720 window scales it by
        // 2/3, to (320,200).
        Assert.Contains(first, e => e.StartsWith("click button 'Canvas/Menu/Play' at (320,200)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_crash_names_the_seed_and_the_event_and_replays_exactly()
    {
        MonkeyCrash Crash()
        {
            // Host without a game argument builds the TestGame that throws on Escape.
            var monkey = new Monkey(TestGame.Host(5));
            var played = new List<string>();
            monkey.Played += (_, e) => played.Add(e);
            var crash = monkey.Run(500);
            Assert.NotNull(crash);
            // EventNumber counts from one and IndexOf from zero. The first Escape must be the
            // crash, and Played must have reported it although the game threw.
            Assert.Equal(played.IndexOf("key Escape") + 1, crash.EventNumber);
            Assert.Equal(played.TakeLast(Monkey.RecentCount), crash.LastEvents);
            return crash;
        }

        var crash = Crash();
        Assert.Equal("key Escape", crash.Event);
        Assert.IsType<InvalidOperationException>(crash.Exception);
        Assert.Contains($"event {crash.EventNumber} of 500", crash.ToString());
        Assert.Contains("--seed 5 --monkey 500", crash.ToString());
        Assert.Equal(crash.EventNumber, Crash().EventNumber);
    }

    [Fact]
    public void A_button_that_throws_is_found_and_its_click_reported()
    {
        MonkeyCrash Crash() => new Monkey(TestGame.Host(21, new TestGame(TestCrash.OnBoom))).Run(1000)!;

        var crash = Crash();
        Assert.Equal("Boom", crash.Exception.Message);
        Assert.StartsWith("click ", crash.Event);
        // Calls Crash twice more, each on a new host with seed 21, so number and text must both
        // repeat.
        Assert.Equal((crash.EventNumber, crash.Event), (Crash().EventNumber, Crash().Event));
    }

    [Fact]
    public void Drags_start_on_scroller_cells_and_presses_land_on_objects_where_their_camera_shows_them()
    {
        var host = ReachStage.Host();
        var monkey = new Monkey(host);
        var played = new List<string>();
        monkey.Played += (_, e) => played.Add(e);

        Assert.Null(monkey.Run(400));

        // The expected pixels come from the top view, which is drawn over the main camera, so a
        // press has to be aimed through it.
        var top = host.World.Find("Top View")!.GetComponent<Engine.Rendering.Camera>()!;
        var spot = top.WorldToScreenPoint(host.World.Find("Board/Spot")!.Transform.Position);
        Assert.Contains(played, e => e.StartsWith("drag cell 'Canvas/Shop/Content/Row0' from (", StringComparison.Ordinal));
        Assert.Contains(played, e => e.StartsWith("drag cell ", StringComparison.Ordinal) && e.Contains($"over 'Board/Spot' at ({spot.X:0},{spot.Y:0})"));
        Assert.Contains($"press object 'Board/Spot' at ({spot.X:0},{spot.Y:0})", played);
        Assert.DoesNotContain(played, e => e.StartsWith("press object 'Board/Far'", StringComparison.Ordinal));
        // The component's own count proves that presses reached the object and were not merely
        // reported.
        Assert.True(host.World.Find("Board/Spot")!.GetComponent<TestGame.Pressable>()!.Presses > 0);
    }

    [Fact]
    public void A_guided_monkey_drags_cells_to_their_drop_points_holds_controls_and_seldom_leaves()
    {
        (List<string> Played, int Homes) Play(MonkeyGuide? guide)
        {
            // Both runs use the same stage and seed, so the guide is the only difference between
            // them.
            var host = ReachStage.Host();
            var monkey = new Monkey(host, guide);
            var played = new List<string>();
            monkey.Played += (_, e) => played.Add(e);
            Assert.Null(monkey.Run(600));
            return (played, host.World.Find("Canvas/Home")!.GetComponent<TestGame.ClickCounter>()!.Clicks);
        }

        var (guided, guidedHomes) = Play(new MonkeyGuide(["Home"]));
        var (_, randomHomes) = Play(null);

        // A separate stage serves only to project the drop point's position (0,0,-2) through the
        // top camera.
        var host = ReachStage.Host();
        var top = host.World.Find("Top View")!.GetComponent<Engine.Rendering.Camera>()!;
        var mark = top.WorldToScreenPoint(new System.Numerics.Vector3(0, 0, -2));
        var drops = guided.Count(e => e.StartsWith("drag cell 'Canvas/Shop/Content/Row", StringComparison.Ordinal)
            && e.Contains($"to its drop point 'Level/DropPoints/Row") && e.Contains($"/Mark' at ({mark.X:0},{mark.Y:0})"));
        Assert.InRange(drops, 100, 600);
        Assert.Contains(guided, e => e.StartsWith("hold object 'Board/Spot' at (", StringComparison.Ordinal));
        Assert.Contains(guided, e => e.StartsWith("key ", StringComparison.Ordinal));
        // The comparison is strict: 3 guided presses need at least 13 random ones, and 0 guided
        // still need 1.
        Assert.True(randomHomes > 4 * guidedHomes, $"home pressed {guidedHomes} times guided, {randomHomes} times at random");
    }
}
