/*
 * Pins the order of stages within one frame and the number of fixed steps a frame runs. Probes,
 * the recording platform and callbacks write names into one shared journal, and the tests compare
 * that list with the expected sequence. Each order test runs a first frame to get started, clears
 * the journal, and judges only the frame after it.
 */
using System.Collections;
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    private readonly List<string> _journal = new();
    private readonly TestWorld _t;

    public FrameOrderTests() => _t = new TestWorld(new RecordingPlatform(() => _journal.Add("input"), () => _journal.Add("draw")));

    [Fact]
    public void A_frame_runs_its_stages_in_the_documented_order()
    {
        var camera = _t.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var probe = _t.Create("O").AddComponent(new Probe(_journal, "A") { Fixed = true });
        // The collider gives the press at the screen centre something to hit: the camera at z =
        // -10 looks at the probe at the origin.
        probe.GameObject.AddComponent<BoxCollider>();
        // Keeps the probe alive through the scene load that ends the measured frame.
        _t.World.DontDestroyOnLoad(probe.GameObject);
        _t.World.Scenes.Register("Next", _ => []);
        _t.World.Scenes.SceneLoaded += _ => _journal.Add("scene switch");
        probe.OnUpdate = () =>
        {
            // Everything is started once, in the first frame's update, so that each piece falls
            // due in the second frame.
            if (probe.Updates != 1) return;
            probe.StartSequence(Stages());
            probe.Schedule(() => _journal.Add("delayed call"), TestWorld.FrameSeconds);
            _t.World.Tweens.Value(probe.GameObject, 0f, 1f, 10f).OnUpdate((float _) => _journal.Add("tween"));
            _t.World.Scenes.LoadSceneAsync("Next");
        };
        _t.Step();
        _journal.Clear();

        _t.World.Injector.Press(_t.Platform.ScreenSize / 2);
        _t.Step();

        Assert.Equal(
            ["input", "A.PointerDown", "A.Fixed", "A.Update", "sequence", "delayed call", "tween", "A.Late", "draw", "end of frame", "scene switch"],
            _journal);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(60, 50)]
    [InlineData(600, 500)]
    public void Fixed_steps_run_at_50_hz_however_many_are_due(int frames, int fixedSteps)
    {
        var probe = _t.Create("O").AddComponent(new Probe(_journal, "A") { Fixed = true });
        _t.Step(frames);
        // 60 frames giving 50 steps of 0.02 s means frames of 1/60 s. One frame (0.0167 s) is too
        // short for a step; three make 0.05 s, so two steps, and the rest carries over.
        Assert.Equal(fixedSteps, _journal.Count(e => e == "A.Fixed"));
        Assert.Equal(0.02f, Physics2DWorld.FixedStep);
        Assert.Equal(frames, probe.Updates);
    }

    [Fact]
    public void A_long_frame_runs_several_fixed_steps_before_its_update()
    {
        _t.Create("O").AddComponent(new Probe(_journal, "A") { Fixed = true });
        _t.Step();
        _journal.Clear();
        // The first frame left about 0.0167 s unused, so 0.1167 s is due: five steps of 0.02 s,
        // with the remainder kept.
        _t.World.Step(0.1f);
        Assert.Equal(["input", "A.Fixed", "A.Fixed", "A.Fixed", "A.Fixed", "A.Fixed", "A.Update", "A.Late", "draw"], _journal);
    }

    private IEnumerator Stages()
    {
        // The first wait moves the rest of the sequence into the next frame, and the second holds
        // it until after drawing.
        yield return null;
        _journal.Add("sequence");
        yield return WaitEndOfFrame.Instance;
        _journal.Add("end of frame");
    }
}
