/*
 * Checks the tween runner from creation to completion: timing, repeats, easing, coordinate spaces,
 * cancelling and the dropping of duplicates. A test creates tweens through the world's runner,
 * adjusts them with chained setters before the next step, then steps frames of 1/60 s and reads
 * the object's transform, the last value handed to a callback, or the tween's state. Expected
 * frames follow from duration times 60, plus any delay. xUnit creates a new instance for each
 * case, so running tweens do not carry over between tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests
{
    private readonly TestWorld _t = new();
    private readonly GameObject _obj;
    /// <summary>
    /// Lets a test create a tween from within a frame's update through its OnUpdate hook.
    /// </summary>
    private readonly Probe _probe;

    public TweenTests()
    {
        _obj = _t.Create("Obj");
        _probe = _obj.AddComponent(new Probe(new List<string>(), "Obj"));
    }

    private TweenRunner Tweens => _t.World.Tweens;

    /// <summary>
    /// The object moves 10 units in 1 s. A speed replaces that duration with distance over speed:
    /// 10 units at 20 per second take 0.5 s, or 30 frames. A delay comes first, so with 0.25 s of
    /// delay at that speed, frame 30 is 15 frames into the move and x is 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0f, true)]
    [InlineData(0f, 0f, 30, 5f, true)]
    [InlineData(0f, 0f, 59, 9.8333f, true)]
    [InlineData(0f, 0f, 60, 10f, false)]
    [InlineData(0.5f, 0f, 30, 0f, true)]
    [InlineData(0.5f, 0f, 60, 5f, true)]
    [InlineData(0.5f, 0f, 90, 10f, false)]
    [InlineData(0f, 20f, 15, 5f, true)]
    [InlineData(0f, 20f, 30, 10f, false)]
    [InlineData(0.25f, 20f, 30, 5f, true)]
    public void Duration_speed_and_delay_set_when_the_end_is_reached(float delay, float speed, int frames, float x, bool running)
    {
        var tween = Tweens.MoveLocal(_obj, new Vector3(10, 0, 0), 1f).SetDelay(delay);
        if (speed > 0) tween.SetSpeed(speed);
        _t.Step(frames);
        Near.Equal(new Vector3(x, 0, 0), _obj.Transform.LocalPosition);
        Assert.Equal(running, tween.IsRunning);
    }

    [Theory]
    [InlineData(false, 29, false)]
    [InlineData(false, 30, true)]
    [InlineData(true, 29, false)]
    [InlineData(true, 30, true)]
    public void A_tween_lasts_its_duration_from_the_frame_it_was_made_in(bool fromUpdate, int frames, bool done)
    {
        var completed = false;
        void Make() => Tweens.Scale(_obj, Vector3.Zero, 0.5f).OnComplete(() => completed = true);
        if (fromUpdate)
        {
            _probe.OnUpdate = () =>
            {
                if (_probe.Updates == 1) Make();
            };
            // The tween is made during this frame, which does not count towards its duration: 0.5
            // s still takes 30 further frames, the same as for a tween made between frames.
            _t.Step();
        }
        else
        {
            Make();
        }
        _t.Step(frames);
        Assert.Equal(done, completed);
    }

    /// <summary>
    /// The count is a number of passes, and -1 repeats without end. A loop that runs out stays on
    /// the end value, so two passes finish at 1 and do not wrap to 0. In ping-pong each way is one
    /// pass: two finish back at 0 and three at 1, and at 1.75 s the second pass has come down to
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Once, -1, 0.5f, 0.5f, true)]
    [InlineData(LoopMode.Once, -1, 1f, 1f, false)]
    [InlineData(LoopMode.Loop, -1, 1.25f, 0.25f, true)]
    [InlineData(LoopMode.Loop, -1, 10.5f, 0.5f, true)]
    [InlineData(LoopMode.Loop, 2, 1.5f, 0.5f, true)]
    [InlineData(LoopMode.Loop, 2, 2f, 1f, false)]
    [InlineData(LoopMode.Loop, 2, 3f, 1f, false)]
    [InlineData(LoopMode.PingPong, -1, 1.25f, 0.75f, true)]
    [InlineData(LoopMode.PingPong, -1, 2.25f, 0.25f, true)]
    [InlineData(LoopMode.PingPong, -1, 11.5f, 0.5f, true)]
    [InlineData(LoopMode.PingPong, 2, 1.75f, 0.25f, true)]
    [InlineData(LoopMode.PingPong, 2, 2f, 0f, false)]
    [InlineData(LoopMode.PingPong, 3, 3f, 1f, false)]
    public void Repeats_once_loop_and_ping_pong(LoopMode mode, int count, float seconds, float value, bool running)
    {
        // NaN stands for no update yet; 0 would not do, since it is a valid result in the
        // ping-pong rows.
        var seen = float.NaN;
        var tween = Tweens.Value(_obj, 0f, 1f, 1f).OnUpdate(v => seen = v);
        if (mode == LoopMode.Loop) tween.SetLoop(count);
        if (mode == LoopMode.PingPong) tween.SetPingPong(count);
        _t.StepSeconds(seconds);
        Near.Equal(value, seen, 1e-3f);
        Assert.Equal(running, tween.IsRunning);
    }

    [Fact]
    public void World_and_local_position_tweens_move_in_their_own_space()
    {
        var parent = _t.Create("Parent").Transform;
        parent.LocalPosition = new Vector3(5, 0, 0);
        // With the parent at x 5 and scale 2, a world x is 5 plus twice the local x. The world
        // target 10 is therefore local 2.5, and the local target 10 is world 25; y has no offset,
        // so it is just halved or doubled.
        parent.LocalScale = new Vector3(2f);
        var world = new GameObject("World", parent);
        var local = new GameObject("Local", parent);
        Tweens.Move(world, new Vector3(10, 4, 0), 0.5f);
        Tweens.MoveLocal(local, new Vector3(10, 4, 0), 0.5f);
        _t.StepSeconds(0.5f);
        Near.Equal(new Vector3(10, 4, 0), world.Transform.Position);
        Near.Equal(new Vector3(2.5f, 2, 0), world.Transform.LocalPosition);
        Near.Equal(new Vector3(10, 4, 0), local.Transform.LocalPosition);
        Near.Equal(new Vector3(25, 8, 0), local.Transform.Position);
    }

    [Fact]
    public void A_scale_tween_starts_from_the_scale_when_it_begins()
    {
        _obj.Transform.LocalScale = new Vector3(1, 0, 1);
        Tweens.Scale(_obj, Vector3.One, 0.5f).SetDelay(0.4f);
        _t.StepSeconds(0.3f);
        // The delay of 0.4 s is still running, so the tween must pick up this scale as its start.
        // At 0.65 s it is 0.25 s into its 0.5 s, halfway from 0 to 1. Had it taken the scale at
        // creation, x and z would have stayed at 1.
        _obj.Transform.LocalScale = new Vector3(0, 0, 0);
        _t.StepSeconds(0.35f);
        Near.Equal(new Vector3(0.5f), _obj.Transform.LocalScale, 1e-3f);
    }

    /// <summary>
    /// 360 degrees in 20 s is 18 degrees per second, so 5 s turn the forward axis from +Z to +X. At
    /// 205 s ten full turns have passed and the same quarter turn shows again, which checks that
    /// looping does not drift.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0, 0, 1)]
    [InlineData(5f, 0f, 0f, 1, 0, 0)]
    [InlineData(10f, 0f, 0f, 0, 0, -1)]
    [InlineData(15f, 0f, 0f, -1, 0, 0)]
    [InlineData(20f, 0f, 0f, 0, 0, 1)]
    [InlineData(25f, 0f, 0f, 1, 0, 0)]
    [InlineData(205f, 0f, 0f, 1, 0, 0)]
    [InlineData(5f, 90f, 0f, 0, -1, 0)]
    [InlineData(5f, 0f, 90f, 0, 1, 0)]
    public void Rotate_by_turns_about_the_local_axis_once_every_twenty_seconds(float seconds, float pitch, float roll, float fx, float fy, float fz)
    {
        _obj.Transform.LocalEulerAngles = new Vector3(pitch, 0, roll);
        var up = _obj.Transform.Up;
        var tween = Tweens.RotateBy(_obj, Vector3.UnitY, 360f, 20f).SetLoop();
        _t.StepSeconds(seconds);
        // A turn about the object's own Y axis leaves its up direction alone even when it starts
        // tilted; a turn about the world's Y axis would swing it round.
        Near.Equal(up, _obj.Transform.Up, 1e-3f);
        if (pitch == 0f && roll == 0f) Near.Equal(new Vector3(fx, fy, fz), _obj.Transform.Forward, 1e-3f);
        Assert.True(tween.IsRunning);
    }

    [Fact]
    public void A_value_tween_hands_every_value_to_its_update_and_ends_on_the_target()
    {
        var values = new List<float>();
        // 0.1 s is 6 frames, so six values arrive although ten frames run; the start value itself
        // is not reported, and the first is one sixth of the way. A null object is allowed here,
        // as the tween has nothing to move.
        Tweens.Value(null, 2f, 4f, 0.1f).OnUpdate(values.Add);
        _t.Step(10);
        Assert.Equal(6, values.Count);
        Assert.Equal(values.Order(), values);
        Assert.Equal(4f, values[^1]);
        Near.Equal(2f + 2f / 6f, values[0]);
    }

    [Fact]
    public void Completion_runs_once_with_its_argument_on_the_last_frame()
    {
        var calls = new List<(object? Argument, long Frame)>();
        // The second argument is handed to the callback on completion. 0.25 s is 15 frames, and
        // the remaining 45 would reveal a repeated call.
        Tweens.Scale(_obj, Vector3.Zero, 0.25f).OnComplete(a => calls.Add((a, _t.Clock.FrameCount)), "Entry 3");
        _t.Step(60);
        Assert.Equal([("Entry 3", 15L)], calls);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Cancelling_an_objects_tweens_stops_them_without_completion()
    {
        var other = _t.Create("Other");
        var completed = 0;
        Tweens.MoveLocal(_obj, Vector3.One, 1f).OnComplete(() => completed++);
        Tweens.Scale(_obj, Vector3.Zero, 1f).OnComplete(() => completed++);
        var kept = Tweens.MoveLocal(other, Vector3.One, 1f);
        _t.Step(30);
        var position = _obj.Transform.LocalPosition;
        Tweens.Cancel(_obj);
        Assert.False(Tweens.IsTweening(_obj));
        _t.Step(60);
        Assert.Equal(position, _obj.Transform.LocalPosition);
        Assert.Equal(0, completed);
        // This tween was not cancelled: it ran its full 60 frames within the 90 stepped, as its
        // object's final position confirms.
        Assert.False(kept.IsRunning);
        Assert.Equal(Vector3.One, other.Transform.LocalPosition);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_end_silently()
    {
        var completed = false;
        Tweens.MoveLocal(_obj, Vector3.One, 1f).OnComplete(() => completed = true);
        _t.Step(10);
        // Destroying the object must also clear its tweens from the runner, without running their
        // completion.
        _t.World.Destroy(_obj);
        _t.Step(60);
        Assert.False(completed);
        Assert.Equal(0, Tweens.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_tween_identical_to_a_running_one_is_dropped(float speed)
    {
        var completions = new List<string>();
        var first = Tweens.Scale(_obj, new Vector3(1, 0, 1), 1f).SetSpeed(speed).OnComplete(() => completions.Add("first"));
        _t.Step(10);
        var before = _obj.Transform.LocalScale;
        // The start value and the callback differ from the first tween's, yet it still counts as
        // identical: they play no part in the comparison.
        var second = Tweens.Scale(_obj, new Vector3(1, 0, 1), 1f).SetSpeed(speed).SetFrom(new Vector3(5f)).OnComplete(() => completions.Add("second"));

        Assert.True(second.IsDropped);
        Assert.False(second.IsRunning);
        Assert.False(first.IsDropped);
        _t.Step();
        // Had the second tween taken effect, Y would jump close to its start value of 5. Staying
        // at or below the earlier value shows that the first one continues.
        Assert.InRange(_obj.Transform.LocalScale.Y, 0f, before.Y);
        _t.Step(200);
        Assert.Equal(new Vector3(1, 0, 1), _obj.Transform.LocalScale);
        Assert.Equal(["first"], completions);

        // The first tween has ended by now, so the same request is accepted: the duplicate check
        // looks at running tweens, not past ones.
        var again = Tweens.Scale(_obj, new Vector3(1, 0, 1), 1f);
        Assert.False(again.IsDropped);
    }

    [Theory]
    [InlineData("another object")]
    [InlineData("another property")]
    [InlineData("another target")]
    [InlineData("another duration")]
    [InlineData("another axis")]
    [InlineData("no object")]
    public void A_tween_that_differs_in_anything_that_counts_is_kept(string difference)
    {
        var other = _t.Create("Other");
        Tweens.RotateBy(_obj, Vector3.UnitY, 90f, 1f);
        Tweens.Value(null, 0f, 1f, 1f);
        // Most cases change one thing about the running rotation. The default arm repeats the
        // running value tween exactly and is still kept, because tweens without an object are not
        // treated as duplicates.
        var second = difference switch
        {
            "another object" => Tweens.RotateBy(other, Vector3.UnitY, 90f, 1f),
            "another property" => Tweens.Scale(_obj, new Vector3(90, 0, 0), 1f),
            "another target" => Tweens.RotateBy(_obj, Vector3.UnitY, 45f, 1f),
            "another duration" => Tweens.RotateBy(_obj, Vector3.UnitY, 90f, 2f),
            "another axis" => Tweens.RotateBy(_obj, Vector3.UnitX, 90f, 1f),
            _ => Tweens.Value(null, 0f, 1f, 1f),
        };
        Assert.False(second.IsDropped);
        Assert.True(second.IsRunning);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    public void Every_easing_lands_exactly_on_the_end_values(Ease ease)
    {
        // Most of these decimals have no exact binary form, so interpolating up to the end could
        // miss it by a rounding error. The exact comparisons below need the end values themselves
        // to be written on the last frame.
        var from = new Vector3(0.1f, 0.2f, 0.3f);
        var to = new Vector3(0.7f, 1.3f, -2.9f);
        var position = Tweens.MoveLocal(_obj, to, 0.3f).SetFrom(from).SetEase(ease);
        var seen = Vector3.Zero;
        // Two passes of 0.3 s end back on the start value, which must be hit just as exactly as
        // the target.
        var pingPong = Tweens.Value(null, from, to, 0.3f).SetEase(ease).SetPingPong(2).OnUpdate(v => seen = v);
        _t.StepSeconds(0.3f);
        Assert.Equal(to, _obj.Transform.LocalPosition);
        Assert.False(position.IsRunning);
        _t.StepSeconds(0.3f);
        Assert.Equal(from, seen);
        Assert.False(pingPong.IsRunning);
    }

    /// <summary>
    /// At half time the quadratic curves give 0.5 squared, or 0.25, easing in, and 1 minus that, or
    /// 0.75, easing out. The combined curve is symmetric and passes through 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    public void Easing_shapes_the_middle(Ease ease, float half)
    {
        var seen = 0f;
        Tweens.Value(null, 0f, 1f, 1f).SetEase(ease).OnUpdate(v => seen = v);
        _t.StepSeconds(0.5f);
        Near.Equal(half, seen, 1e-3f);
    }
}
