/*
 * Pins down the frame on which a sequence, an IEnumerator driven by the world, resumes after
 * different kinds of wait, and what ends it early. Tests start a sequence on a behaviour, step the
 * world a known number of frames at 60 per second, and compare counters or recorded frame numbers.
 * The iterators at the end of the class are the sequence bodies, and Instruction builds the object
 * a body yields. StartSequence runs a body up to its first yield at once, so step counts include
 * one made before the next frame. xUnit creates a new instance for each case, so no world is
 * shared.
 */
using System.Collections;
using Engine.Core;
using Engine.Tests.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class SequenceTests
{
    private readonly TestWorld _t = new();
    private readonly Probe _owner;

    public SequenceTests() => _owner = _t.Create("Owner").AddComponent(new Probe(new List<string>(), "Owner"));

    [Fact]
    public void The_first_step_runs_inside_StartSequence()
    {
        var steps = 0;
        var sequence = _owner.StartSequence(Counting(() => steps++));
        Assert.Equal(1, steps);
        Assert.True(sequence.IsRunning);
        Assert.Same(_owner, sequence.Owner);
    }

    /// <summary>
    /// A delay of 0.05 s is 3 frames, so the number of visible characters is the frames since the
    /// start divided by 3, rounded down: 59 frames show 19 and 60 show 20. Errors that add up over
    /// the waits would make the last rows fail.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 2, 0)]
    [InlineData(false, 3, 1)]
    [InlineData(false, 30, 10)]
    [InlineData(false, 59, 19)]
    [InlineData(false, 60, 20)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 3, 1)]
    [InlineData(true, 59, 19)]
    [InlineData(true, 60, 20)]
    public void Typing_twenty_characters_at_50_ms_shows_them_all_one_second_after_start(bool startInUpdate, int framesAfterStart, int shown)
    {
        const string text = "Twenty characters!!!";
        var visible = "";
        // Calling an iterator method runs none of its body; the typing begins when StartSequence
        // takes it.
        var typing = Typing(text, s => visible = s, 0.05f);
        if (startInUpdate)
        {
            _owner.OnUpdate = () =>
            {
                if (_owner.Updates == 1) _owner.StartSequence(typing);
            };
            // The sequence starts during this frame, and the frames stepped below are counted from
            // it, so both ways of starting share the same expected numbers.
            _t.Step();
        }
        else
        {
            _owner.StartSequence(typing);
        }

        _t.Step(framesAfterStart);
        Assert.Equal(text[..shown], visible);
    }

    /// <summary>
    /// Frames count from 0 at the start, so 0.5 s resumes on frame 30, or 60 at half speed. A wait
    /// that is already over, such as 0 s or a condition that holds from the start, still resumes on
    /// frame 1 and not inside StartSequence. A resumeFrame of -1 means the wait does not end, as
    /// with scaled time at scale 0.
    /// </summary>
    [Theory]
    [InlineData("frame", 0f, 1f, 1)]
    [InlineData("scaled", 0f, 1f, 1)]
    [InlineData("scaled", 0.5f, 1f, 30)]
    [InlineData("scaled", 0.5f, 0.5f, 60)]
    [InlineData("scaled", 0.5f, 0f, -1)]
    [InlineData("real", 0.5f, 1f, 30)]
    [InlineData("real", 0.5f, 0f, 30)]
    [InlineData("real", 0.5f, 2f, 30)]
    [InlineData("end of frame", 0f, 1f, 1)]
    [InlineData("until frame", 5f, 1f, 5)]
    [InlineData("until frame", 0f, 1f, 1)]
    [InlineData("nested iterator", 0.1f, 1f, 6)]
    [InlineData("nested iterator", 0f, 1f, 1)]
    [InlineData("other sequence", 0.1f, 1f, 6)]
    [InlineData("other sequence", 0.5f, 0f, -1)]
    [InlineData("sequence waiting on a sequence", 0.1f, 1f, 6)]
    public void A_wait_resumes_on_its_frame(string kind, float amount, float timeScale, int resumeFrame)
    {
        _t.Clock.TimeScale = timeScale;
        long resumedAt = -1;
        _owner.StartSequence(WaitThen(() => Instruction(kind, amount), () => resumedAt = _t.Clock.FrameCount));
        Assert.Equal(-1, resumedAt);
        // A wait expected not to end gets 600 frames, or 10 s, to prove it; resumedAt then keeps
        // its initial -1, so one assertion serves both outcomes.
        _t.Step(resumeFrame < 0 ? 600 : resumeFrame);
        Assert.Equal(resumeFrame, resumedAt);
    }

    [Fact]
    public void End_of_frame_waits_resume_once_per_frame_after_the_draw()
    {
        var platform = (Engine.Platform.HeadlessPlatform)_t.Platform;
        var seen = new List<long>();
        // The counter is read when the wait resumes. Had it resumed before the draw, the first
        // value would be 0 instead of 1.
        _owner.StartSequence(EveryEndOfFrame(() => seen.Add(platform.FramesRendered)));
        _t.Step(4);
        Assert.Equal([1L, 2L, 3L, 4L], seen);
    }

    [Fact]
    public void A_wait_on_a_stopped_sequence_resumes_the_next_frame()
    {
        long resumedAt = -1;
        var inner = _owner.StartSequence(Forever());
        _owner.StartSequence(WaitThen(inner, () => resumedAt = _t.Clock.FrameCount));
        _t.Step(3);
        inner.Stop();
        _t.Step(2);
        // The inner sequence is stopped between frames 3 and 4, so the waiting one goes on at
        // frame 4. The second of the two steps shows that it does not come a frame late.
        Assert.Equal(4, resumedAt);
    }

    /// <summary>
    /// Both counters stand at 1 after the start and at 4 after three frames; a sequence that
    /// survives the action reaches 7 after three more. Disabling the behaviour leaves sequences
    /// running, while deactivating its object or a parent ends them.
    /// </summary>
    [Theory]
    [InlineData("nothing", 7, 7)]
    [InlineData("stop one", 4, 7)]
    [InlineData("stop all", 4, 4)]
    [InlineData("disable the behaviour", 7, 7)]
    [InlineData("deactivate the object", 4, 4)]
    [InlineData("deactivate the parent", 4, 4)]
    [InlineData("deactivate and reactivate", 4, 4)]
    [InlineData("destroy the object", 4, 4)]
    public void Sequences_stop_when_asked_or_when_their_object_goes(string action, int firstSteps, int secondSteps)
    {
        var parent = _t.Create("Parent");
        var owner = new GameObject("Child", parent.Transform).AddComponent<Owner>();
        int first = 0, second = 0;
        var a = owner.StartSequence(Counting(() => first++));
        var b = owner.StartSequence(Counting(() => second++));
        _t.Step(3);

        switch (action)
        {
            case "stop one": owner.StopSequence(a); break;
            case "stop all": owner.StopAllSequences(); break;
            case "disable the behaviour": owner.Enabled = false; break;
            case "deactivate the object": owner.GameObject.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "deactivate and reactivate":
                // Switching off and on with no frame between must still end the sequences, so it
                // is not enough to look at the active state at the next step.
                owner.GameObject.SetActive(false);
                owner.GameObject.SetActive(true);
                break;
            case "destroy the object": _t.World.Destroy(owner.GameObject); break;
        }
        _t.Step(3);

        Assert.Equal((firstSteps, secondSteps), (first, second));
        // A count of 7 stands for a sequence that survived, so the running state is derived from
        // the expected count.
        Assert.Equal(firstSteps == 7, a.IsRunning);
        Assert.Equal(secondSteps == 7, b.IsRunning);
    }

    [Fact]
    public void A_sequence_cannot_start_on_an_inactive_object()
    {
        var steps = 0;
        _owner.GameObject.SetActive(false);
        // The call still returns a sequence object, one that is not running. Reactivating the
        // object afterwards must not bring it to life.
        var sequence = _owner.StartSequence(Counting(() => steps++));
        _owner.GameObject.SetActive(true);
        _t.Step(3);
        Assert.False(sequence.IsRunning);
        Assert.Equal(0, steps);
    }

    [Fact]
    public void A_sequence_that_deactivates_its_own_object_stops_there()
    {
        var after = false;
        var sequence = _owner.StartSequence(DeactivateThen(() => after = true));
        _t.Step(3);
        Assert.False(sequence.IsRunning);
        Assert.False(after);
    }

    [Fact]
    public void A_sequence_whose_last_step_deactivates_its_own_object_ends_cleanly()
    {
        // The wait ends on frame 3, and the callback deactivates the object while the iterator is
        // still executing its last step. The sequence is thus stopped and finished in the same
        // step, and a count of 0 shows that no entry stays behind.
        var sequence = _owner.StartSequence(WaitThen(new WaitSeconds(0.05f), () => _owner.GameObject.SetActive(false)));
        _t.Step(5);
        Assert.False(sequence.IsRunning);
        Assert.False(_owner.GameObject.ActiveSelf);
        Assert.Equal(0, _t.World.Sequences.Count);
    }

    [Fact]
    public void A_finished_sequence_is_no_longer_running()
    {
        var sequence = _owner.StartSequence(WaitThen(new WaitSeconds(0.1f), () => { }));
        // 0.1 s is 6 frames, so the sequence is still waiting after 5 and ends on the next.
        _t.Step(5);
        Assert.True(sequence.IsRunning);
        _t.Step();
        Assert.False(sequence.IsRunning);
        Assert.Equal(0, _t.World.Sequences.Count);
    }

    /// <summary>
    /// Builds the object to yield for a named kind of wait. Some kinds start another sequence as a
    /// side effect, so it is called from inside the waiting sequence's first step. The last kind
    /// calls back into this method to wait on a sequence that itself waits on a third.
    /// </summary>
    private object? Instruction(string kind, float amount) => kind switch
    {
        "frame" => null,
        "scaled" => new WaitSeconds(amount),
        "real" => new WaitRealSeconds(amount),
        "end of frame" => WaitEndOfFrame.Instance,
        "until frame" => new WaitUntil(() => _t.Clock.FrameCount >= amount),
        "nested iterator" => WaitThen(new WaitSeconds(amount), () => { }),
        "other sequence" => _owner.StartSequence(WaitThen(new WaitSeconds(amount), () => { })),
        "sequence waiting on a sequence" => _owner.StartSequence(WaitThen(() => Instruction("other sequence", amount), () => { })),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static IEnumerator WaitThen(object? instruction, Action then) => WaitThen(() => instruction, then);

    /// <summary>
    /// The instruction is created when the body first runs, not when the iterator is made, so
    /// sequences started by the function begin within the outer one's start.
    /// </summary>
    private static IEnumerator WaitThen(Func<object?> instruction, Action then)
    {
        yield return instruction();
        then();
    }

    private static IEnumerator Typing(string text, Action<string> show, float delay)
    {
        // One wait object is yielded again and again, so the wait has to begin anew at each yield.
        var step = new WaitSeconds(delay);
        // The loop includes k equal to the length: the first pass shows an empty text at the
        // start, and the full text comes after as many delays as there are characters.
        for (var k = 0; k <= text.Length; k++)
        {
            show(text[..k]);
            yield return step;
        }
    }

    private static IEnumerator Counting(Action count)
    {
        while (true)
        {
            // Counting comes before the yield, so the first count falls inside StartSequence.
            count();
            yield return null;
        }
    }

    private static IEnumerator EveryEndOfFrame(Action seen)
    {
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            seen();
        }
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    private IEnumerator DeactivateThen(Action after)
    {
        // This wait moves the deactivation into a frame step, out of StartSequence.
        yield return null;
        _owner.GameObject.SetActive(false);
        // The sequence must be dropped at this yield; a further resume would reach the callback
        // and fail the test.
        yield return null;
        after();
    }
}
