/*
 * Pins down the order of work inside a frame and inside a fixed physics step by writing a journal
 * and comparing it whole. The platform writes when input is polled and when drawing happens, Probe
 * writes its lifecycle calls, and StepLog writes positions at the moment it is called. The frame
 * tests run one step first and clear the journal, so that start-up entries do not mix with the
 * frame under test.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Physics;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    private readonly List<string> _journal = new();
    private readonly TestWorld _t;

    /// <summary>
    /// Made in the constructor because the callbacks use _journal, which a field initializer may
    /// not refer to.
    /// </summary>
    public FrameOrderTests() => _t = new TestWorld(new RecordingPlatform(() => _journal.Add("input"), () => _journal.Add("draw")));

    [Fact]
    public void A_frame_runs_its_stages_in_the_documented_order()
    {
        var camera = _t.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var probe = _t.Create("O").AddComponent(new Probe(_journal, "A") { Fixed = true });
        // Gives the press in the middle of the screen something to hit: the box is at the origin,
        // straight ahead of the camera at z -10.
        probe.GameObject.AddComponent<BoxCollider>();
        // Without this the probe would belong to the scene that the load replaces.
        _t.World.DontDestroyOnLoad(probe.GameObject);
        _t.World.Scenes.Register("Next", _ => []);
        _t.World.Scenes.SceneLoaded += _ => _journal.Add("scene switch");
        probe.OnUpdate = () =>
        {
            // Everything is set going in the first update only, so that it falls due during the
            // second frame, the one that is journaled.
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

    /// <summary>
    /// Frames last 1/60 s and fixed steps 0.02 s, and the remainder is carried over: one frame
    /// (0.0167 s) gives no step, two (0.033 s) give one, and six (0.1 s) give exactly five.
    /// </summary>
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
        // The 0.0167 s left from the first frame and this 0.1 s make 0.1167 s, enough for five
        // steps of 0.02 s but not six.
        _t.World.Step(0.1f);
        Assert.Equal(["input", "A.Fixed", "A.Fixed", "A.Fixed", "A.Fixed", "A.Fixed", "A.Update", "A.Late", "draw"], _journal);
    }

    [Fact]
    public void A_fixed_step_runs_fixed_update_then_moves_the_2d_bodies_then_the_3d_bodies_and_only_then_delivers_both_contacts()
    {
        var scene = new PhysicsScene();
        scene.Wall("Wall", "wall", new Vector2(1f, 0f), new Vector2(1f, 10f));
        var ball2D = scene.Ball(Vector2.Zero);
        ball2D.Velocity = new Vector2(20f, 0f);
        var box = scene.World.Create("Box");
        box.Transform.Position = new Vector3(0f, 0f, 50f);
        box.AddComponent<BoxBody3D>().Size = new Vector3(10f, 10f, 1f);
        var ball3D = scene.World.Create("Ball3D").AddComponent<Rigidbody3D>();
        ball3D.UseGravity = false;
        ball3D.Transform.Position = new Vector3(0f, 0f, 48.9f);
        // At 20 units a second a step would carry either ball 0.4, but each has only 0.1 free
        // before its wall. They therefore stop at 0.1 and 49.0, and touch within the single step.
        ball3D.Velocity = new Vector3(0f, 0f, 20f);
        string Where() => $"2D {ball2D.Transform.Position.X:0.0} 3D {ball3D.Transform.Position.Z:0.0}";
        scene.World.Create("Fixed").AddComponent(new StepLog(_journal, "fixed", Where));
        ball2D.GameObject.AddComponent(new StepLog(_journal, "2D contact", Where));
        ball3D.GameObject.AddComponent(new StepLog(_journal, "3D contact", Where));
        // A frame of no length lets the new objects start without a fixed step falling due.
        scene.World.Step(0f);

        scene.World.Step(Physics2DWorld.FixedStep);

        // Both balls stop at their walls within the step; when the first contact arrives, the 3D ball has moved as well.
        Assert.Equal(["fixed: 2D 0.0 3D 48.9", "2D contact: 2D 0.1 3D 49.0", "3D contact: 2D 0.1 3D 49.0"], _journal);
    }

    private sealed class StepLog(List<string> journal, string entry, Func<string> where) : Behaviour
    {
        /// <summary>
        /// The contact loggers opt out, otherwise they would write their entry on fixed steps as
        /// well as on contacts.
        /// </summary>
        protected internal override bool WantsFixedUpdate => entry == "fixed";

        protected internal override void FixedUpdate() => journal.Add(entry + ": " + where());

        protected internal override void OnCollisionEnter2D(Collision2D collision) => journal.Add(entry + ": " + where());

        protected internal override void OnCollisionEnter3D(Collision3D collision) => journal.Add(entry + ": " + where());
    }

    private IEnumerator Stages()
    {
        // Waits for the next frame, so the first entry lands in the journaled one.
        yield return null;
        _journal.Add("sequence");
        yield return WaitEndOfFrame.Instance;
        _journal.Add("end of frame");
    }
}
