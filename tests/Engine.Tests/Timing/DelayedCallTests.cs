/*
 * Checks on which frame a call scheduled on a behaviour runs, and what cancels it, by stepping a
 * headless world at 60 frames per second. The private Schedule helper makes a call append the
 * clock's frame count to _ranAt, so results are compared as frame numbers. xUnit builds a new
 * instance for each case, so the world, its clock and the list start fresh.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    private readonly TestWorld _t = new();
    private readonly Probe _owner;
    private readonly List<long> _ranAt = new();

    public DelayedCallTests() => _owner = _t.Create("Owner").AddComponent(new Probe(new List<string>(), "Owner"));

    [Theory]
    [InlineData(false, 0f, 1f, 1)]
    [InlineData(false, 1f / 60f, 1f, 1)]
    [InlineData(false, 0.5f, 1f, 30)]
    [InlineData(false, 2f, 1f, 120)]
    [InlineData(false, 0.5f, 0.5f, 60)]
    [InlineData(false, -1f, 1f, 1)]
    [InlineData(true, 0f, 1f, 0)]
    [InlineData(true, 0.5f, 1f, 30)]
    [InlineData(true, 2f, 1f, 120)]
    public void A_call_runs_once_after_its_scaled_seconds(bool fromUpdate, float seconds, float timeScale, int framesLater)
    {
        _t.Clock.TimeScale = timeScale;
        if (fromUpdate)
        {
            _owner.OnUpdate = () =>
            {
                // The check limits scheduling to the first update; otherwise later frames would
                // queue further calls.
                if (_owner.Updates == 1) Schedule(seconds);
            };
            _t.Step();
        }
        else
        {
            Schedule(seconds);
        }
        // Frame 1 when scheduled from an update, frame 0 otherwise. A zero delay set in an update
        // is expected within that same frame, hence framesLater 0.
        var scheduledIn = _t.Clock.FrameCount;

        // The 60 extra frames give a call that repeats time to show up as a second entry.
        _t.Step(Math.Max(framesLater, 1) + 60);
        Assert.Equal([scheduledIn + framesLater], _ranAt);
    }

    [Fact]
    public void Cancelled_calls_never_run()
    {
        var cancelled = Schedule(0.5f);
        var kept = Schedule(0.5f);
        _t.Step(10);
        cancelled.Cancel();
        _t.Step(60);
        Assert.False(cancelled.IsPending);
        Assert.False(kept.IsPending);
        Assert.Single(_ranAt);
    }

    [Fact]
    public void Cancelling_all_calls_of_a_behaviour_spares_other_owners()
    {
        var other = _t.Create("Other").AddComponent<Owner>();
        Schedule(0.5f);
        Schedule(1f);
        // The negative frame number tells this owner's call apart from those of _owner: 1 s is 60
        // frames, so it records -60.
        other.Schedule(() => _ranAt.Add(-_t.Clock.FrameCount), 1f);
        _owner.CancelScheduled();
        Assert.False(_t.World.Delayed.HasPending(_owner));
        _t.Step(120);
        Assert.Equal([-60L], _ranAt);
    }

    [Theory]
    [InlineData("destroy the object", false)]
    [InlineData("deactivate the object", true)]
    [InlineData("disable the behaviour", true)]
    public void Calls_are_cancelled_only_when_their_behaviour_is_destroyed(string action, bool runs)
    {
        Schedule(0.5f);
        switch (action)
        {
            case "destroy the object": _t.World.Destroy(_owner.GameObject); break;
            case "deactivate the object": _owner.GameObject.SetActive(false); break;
            case "disable the behaviour": _owner.Enabled = false; break;
        }
        _t.Step(60);
        Assert.Equal(runs ? 1 : 0, _ranAt.Count);
    }

    [Fact]
    public void A_call_can_schedule_the_next_one()
    {
        _owner.Schedule(() =>
        {
            _ranAt.Add(_t.Clock.FrameCount);
            // This runs at frame 30, so its 0.5 s ends at frame 60. The helper's call records
            // without scheduling again, which ends the chain.
            Schedule(0.5f);
        }, 0.5f);
        _t.Step(120);
        Assert.Equal([30L, 60L], _ranAt);
    }

    private Engine.Timing.DelayedCall Schedule(float seconds) => _owner.Schedule(() => _ranAt.Add(_t.Clock.FrameCount), seconds);
}
