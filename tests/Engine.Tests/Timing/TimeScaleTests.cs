/*
 * Checks which clocks follow the time scale: waits, delayed calls and tweens on scaled time freeze
 * at zero, while real waits and unscaled tweens run on. The tests set the scale on the world's
 * clock, step whole frames of 1/60 s and read the clock or a completion flag. A last case passes
 * one long frame straight to the world, bypassing the steady step.
 */
using System.Collections;
using System.Numerics;
using Engine.Tests.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class TimeScaleTests
{
    private readonly TestWorld _t = new();
    private readonly Owner _owner;

    public TimeScaleTests() => _owner = _t.Create("Owner").AddComponent<Owner>();

    [Theory]
    [InlineData("scaled wait", false)]
    [InlineData("real wait", true)]
    [InlineData("delayed call", false)]
    [InlineData("scaled tween", false)]
    [InlineData("unscaled tween", true)]
    public void Time_scale_zero_freezes_scaled_time_only(string kind, bool runsOn)
    {
        var done = false;
        switch (kind)
        {
            case "scaled wait": _owner.StartSequence(After(new WaitSeconds(1f), () => done = true)); break;
            case "real wait": _owner.StartSequence(After(new WaitRealSeconds(1f), () => done = true)); break;
            case "delayed call": _owner.Schedule(() => done = true, 1f); break;
            case "scaled tween": _t.World.Tweens.MoveLocal(_owner.GameObject, Vector3.One, 1f).OnComplete(() => done = true); break;
            case "unscaled tween": _t.World.Tweens.MoveLocal(_owner.GameObject, Vector3.One, 1f).SetUnscaled().OnComplete(() => done = true); break;
        }
        // The items last 1 s, so half is used up before the freeze. The 300 frozen frames are
        // ample for those on real time.
        _t.Step(30);
        _t.Clock.TimeScale = 0f;
        _t.StepSeconds(5f);
        Assert.Equal(runsOn, done);
        Assert.Equal(0f, _t.Clock.DeltaTime);
        Near.Equal(1f / 60f, _t.Clock.UnscaledDeltaTime);

        _t.Clock.TimeScale = 1f;
        // Scaled items resume with 30 frames left: after 29 they are still pending, and the next
        // frame completes them. Time passed during the freeze must not count.
        _t.Step(29);
        Assert.Equal(runsOn, done);
        _t.Step();
        Assert.True(done);
    }

    /// <summary>
    /// A scale of -1 is expected to give 0 scaled seconds, so a negative scale acts as zero and
    /// time does not run backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    [InlineData(-1f, 0f)]
    public void Scaled_time_advances_by_the_time_scale(float timeScale, float scaledSeconds)
    {
        _t.Clock.TimeScale = timeScale;
        _t.StepSeconds(1f);
        Near.Equal(scaledSeconds, (float)_t.Clock.Time);
        Near.Equal(1f, (float)_t.Clock.UnscaledTime);
        Assert.Equal(60, _t.Clock.FrameCount);
    }

    [Fact]
    public void A_stalled_frame_is_cut_short_but_real_time_keeps_it()
    {
        // The frame's delta is capped at 0.25 s, while RealTime takes the full 3 s.
        _t.World.Step(3f);
        Assert.Equal(0.25f, _t.Clock.DeltaTime);
        Near.Equal(3f, (float)_t.Clock.RealTime);
    }

    private static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }
}
