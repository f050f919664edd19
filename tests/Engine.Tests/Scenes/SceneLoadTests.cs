/*
 * Exercises immediate and gradual scene loading on a headless world. Two small scene builders are
 * registered under names; their probes write lifecycle events into one shared journal, while the
 * SceneLoaded event fills a second list. Tests start a load, step the world frame by frame and
 * compare both records with the load's own state. Because Workshop yields between its parts, the
 * tests can tell building, readiness and the switch apart by frame.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    private readonly TestWorld _t = new();
    private readonly List<string> _journal = new();
    private readonly List<string> _loaded = new();

    public SceneLoadTests()
    {
        _t.World.Scenes.Register("Office", Office);
        _t.World.Scenes.Register("Workshop", Workshop);
        // Subscribed before a test loads anything, so the first, immediate load of Office is in
        // the list too.
        _t.World.Scenes.SceneLoaded += _loaded.Add;
    }

    private SceneManager Scenes => _t.World.Scenes;

    /// <summary>
    /// Workshop yields three times, and the load reads below ready for three frames, at ready on
    /// the fourth and 1 on the fifth, where the switch happens. Until then Office must remain the
    /// active scene.
    /// </summary>
    [Fact]
    public void A_load_builds_below_ready_over_several_frames_then_switches_by_itself()
    {
        Scenes.LoadScene("Office");
        var music = _t.Create("Music");
        music.AddComponent(new Probe(_journal, "Music"));
        _t.World.DontDestroyOnLoad(music);
        _t.Step();
        // Drops what the first frame of Office and Music wrote, so the journal compared below
        // starts with the load.
        _journal.Clear();

        var load = Scenes.LoadSceneAsync("Workshop");
        var progress = new List<float>();
        // The cap of 20 ends the loop when a load never finishes, so the test fails on the count
        // instead of hanging.
        while (!load.IsDone && progress.Count < 20)
        {
            Frame();
            progress.Add(load.Progress);
            if (!load.IsDone) Assert.Equal("Office", Scenes.ActiveScene);
        }
        // One frame past the switch, because the new objects get Awake and OnEnable in the
        // switching frame but Start only in the next.
        Frame();

        Assert.Equal(5, progress.Count);
        Assert.All(progress.Take(3), p => Assert.InRange(p, 0.01f, 0.8999f));
        Assert.Equal(progress.Take(3).Order(), progress.Take(3));
        Assert.Equal([SceneManager.ReadyProgress, 1f], progress.Skip(3));
        // Each bar opens a frame. Four empty ones show that building wakes nothing; in the fifth
        // the old scene is torn down before the new one wakes, parent before child.
        Assert.Equal(
            "| | | | | Desk.OnDisable Desk.OnDestroy Bench.Awake Bench.OnEnable Tool.Awake Tool.OnEnable | Bench.Start Tool.Start",
            string.Join(" ", _journal.Where(e => !e.EndsWith(".Update") && !e.EndsWith(".Late"))));
        // The kept object must not miss a frame: five frames of loading plus the one after, the
        // switching frame included.
        Assert.Equal(6, _journal.Count(e => e == "Music.Update"));
        Assert.Equal("Workshop", Scenes.ActiveScene);
        Assert.Equal(["Office", "Workshop"], _loaded);
        Assert.Null(Scenes.Loading);
        Assert.Null(_t.World.Find("Office"));
        Assert.True(_t.World.Find("Bench/Tool")!.ActiveInHierarchy);
        Assert.Equal(["Music", "Bench"], _t.World.Roots.Select(r => r.GameObject.Name));
    }

    [Theory]
    [InlineData(0.0, 5)]    // a step a frame: the same frames in every run
    [InlineData(10.0, 2)]   // as many steps as the frame's time allows: built in one frame, switched in the next
    public void A_frame_builds_one_step_or_as_many_as_its_build_time_allows(double secondsPerFrame, int framesToSwitch)
    {
        Scenes.LoadScene("Office");
        Scenes.BuildSecondsPerFrame = secondsPerFrame;

        // Workshop needs five frames at one step each. With ten seconds allowed, all its steps fit
        // in the first frame, and the switch still waits for the second.
        var load = Scenes.LoadSceneAsync("Workshop");
        var frames = 0;
        while (!load.IsDone && frames < 20)
        {
            Frame();
            frames++;
        }

        Assert.Equal(framesToSwitch, frames);
        Assert.True(_t.World.Find("Bench/Tool")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_frame_of_a_scene_that_switched_in_runs_undrawn_and_the_next_is_drawn_with_its_starts_done()
    {
        var platform = (HeadlessPlatform)_t.Platform;
        Scenes.LoadScene("Office");
        var drawn = new List<long>();
        var load = Scenes.LoadSceneAsync("Workshop");
        for (var frame = 0; frame < 8; frame++)
        {
            _t.Step();
            drawn.Add(platform.FramesRendered);
        }

        // The first scene's first frame, then the workshop's, pass undrawn; every other frame is drawn.
        Assert.True(load.IsDone);
        // The load switches in the fifth frame, which is still drawn and brings the count to 4.
        // The sixth is the first frame of Workshop, so the count stays at 4, then rises again.
        Assert.Equal([0, 1, 2, 3, 4, 4, 5, 6], drawn);
    }

    [Fact]
    public void A_new_load_while_one_is_pending_replaces_it()
    {
        Scenes.LoadScene("Office");
        var first = Scenes.LoadSceneAsync("Workshop");
        // Two frames leave Workshop partly built, since it needs five to switch in.
        _t.Step(2);
        var second = Scenes.LoadSceneAsync("Office");
        _t.Step(5);

        Assert.True(second.IsDone);
        Assert.Equal(["Office", "Office"], _loaded);
        Assert.Equal(["Office"], _t.World.Roots.Select(r => r.GameObject.Name));
        // The abandoned objects must vanish silently: they never woke, so not even OnDisable or
        // OnDestroy may show up.
        Assert.DoesNotContain(_journal, e => e.StartsWith("Bench") || e.StartsWith("Tool"));
    }

    [Fact]
    public void An_unknown_scene_fails_without_throwing_and_leaves_the_scene_alone()
    {
        Scenes.LoadScene("Office");
        var load = Scenes.LoadSceneAsync("Basement");
        _t.Step(5);
        Assert.True(load.IsDone && load.HasFailed);
        Assert.Equal("Office", Scenes.ActiveScene);
        Assert.NotNull(_t.World.Find("Office"));
        Assert.Equal(["Office"], _loaded);
    }

    [Fact]
    public void An_unknown_scene_does_not_cancel_a_pending_load()
    {
        // The failed request comes second and must leave the first one running; six frames cover
        // the five that Workshop needs.
        var load = Scenes.LoadSceneAsync("Workshop");
        Scenes.LoadSceneAsync("Basement");
        _t.Step(6);
        Assert.True(load.IsDone);
        Assert.Equal("Workshop", Scenes.ActiveScene);
    }

    /// <summary>
    /// The bar goes in before the step, so whatever follows it in the journal happened in that
    /// frame.
    /// </summary>
    private void Frame()
    {
        _journal.Add("|");
        _t.Step();
    }

    /// <summary>
    /// The yield break makes this an iterator that reports no progress in between: the whole scene
    /// is a single step.
    /// </summary>
    private IEnumerable<float> Office(SceneContent scene)
    {
        scene.Root("Office").AddComponent(new Probe(_journal, "Desk"));
        yield break;
    }

    /// <summary>
    /// Each yield ends a build step. Tool is made in a later step than its parent Bench, so a load
    /// can be caught with only half of the scene in place.
    /// </summary>
    private IEnumerable<float> Workshop(SceneContent scene)
    {
        var bench = scene.Root("Bench");
        bench.AddComponent(new Probe(_journal, "Bench"));
        yield return 0.3f;
        new GameObject("Tool", bench.Transform).AddComponent(new Probe(_journal, "Tool"));
        yield return 0.6f;
        yield return 1f;
    }
}
