/*
 * Checks which lifecycle calls a behaviour gets, and when, as objects and behaviours are switched,
 * moved and destroyed. Probes write their calls into a journal and Frames writes a bar before each
 * step, so one string shows both the order and the frame of every call. Most cases are rows of the
 * Scenarios table, which a single theory runs by name. The remaining tests cover a behaviour added
 * during Awake and the state left behind by a destroy.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly TestWorld _t = new();
    private readonly List<string> _journal = new();

    /// <summary>
    /// In the expected text, calls before the first bar happen during setup. Calls after a bar
    /// belong to that frame or to the code that follows it, up to the next bar. The table is
    /// static, so each script gets the test instance as its argument and works on that instance's
    /// world and journal.
    /// </summary>
    private static readonly Dictionary<string, (Action<LifecycleTests> Run, string Expected)> Scenarios = new()
    {
        ["added to an active object"] = (f =>
        {
            f.Attach(f.Root("O"));
            f.Frames(2);
        }, "A.Awake A.OnEnable | A.Start A.Update A.Late | A.Update A.Late"),

        ["added to an inactive object, then activated"] = (f =>
        {
            var o = f.Root("O");
            o.SetActive(false);
            f.Attach(o);
            f.Frames(1);
            o.SetActive(true);
            f.Frames(1);
        }, "| A.Awake A.OnEnable | A.Start A.Update A.Late"),

        ["an inactive parent defers awake"] = (f =>
        {
            var parent = f.Root("P");
            parent.SetActive(false);
            f.Attach(new GameObject("C", parent.Transform));
            f.Frames(1);
            parent.SetActive(true);
            f.Frames(1);
        }, "| A.Awake A.OnEnable | A.Start A.Update A.Late"),

        ["deactivated and reactivated: no second awake or start"] = (f =>
        {
            var o = f.Root("O");
            f.Attach(o);
            f.Frames(1);
            // Takes effect at once, not at the next frame, so A.OnDisable stands right after the
            // first frame's A.Late and before the next bar.
            o.SetActive(false);
            f.Frames(1);
            o.SetActive(true);
            f.Frames(1);
        }, "A.Awake A.OnEnable | A.Start A.Update A.Late A.OnDisable | A.OnEnable | A.Update A.Late"),

        ["the parent's activation reaches the child"] = (f =>
        {
            var parent = f.Root("P");
            f.Attach(new GameObject("C", parent.Transform));
            f.Frames(1);
            parent.SetActive(false);
            f.Frames(1);
            parent.SetActive(true);
        }, "A.Awake A.OnEnable | A.Start A.Update A.Late A.OnDisable | A.OnEnable"),

        ["a child switched off stays off when the parent comes back"] = (f =>
        {
            var parent = f.Root("P");
            var child = new GameObject("C", parent.Transform);
            f.Attach(child);
            parent.SetActive(false);
            child.SetActive(false);
            // The child's own switch is still off, so it gets no second OnEnable. It was never
            // active during a frame, so Start is missing too.
            parent.SetActive(true);
            f.Frames(1);
        }, "A.Awake A.OnEnable A.OnDisable |"),

        ["behaviour disabled and enabled"] = (f =>
        {
            var a = f.Attach(f.Root("O"));
            f.Frames(1);
            a.Enabled = false;
            f.Frames(1);
            a.Enabled = true;
            f.Frames(1);
        }, "A.Awake A.OnEnable | A.Start A.Update A.Late A.OnDisable | A.OnEnable | A.Update A.Late"),

        ["disabled before its first frame: start waits until enabled"] = (f =>
        {
            var a = f.Attach(f.Root("O"));
            a.Enabled = false;
            f.Frames(1);
            a.Enabled = true;
            f.Frames(1);
        }, "A.Awake A.OnEnable A.OnDisable | A.OnEnable | A.Start A.Update A.Late"),

        ["disabled before it is attached: awake only"] = (f =>
        {
            // Awake depends on the object being active, not on Enabled, so it still runs on
            // attaching; OnEnable waits for the switch.
            var a = new Probe(f._journal, "A") { Enabled = false };
            f.Root("O").AddComponent(a);
            f.Frames(1);
            a.Enabled = true;
            f.Frames(1);
        }, "A.Awake | A.OnEnable | A.Start A.Update A.Late"),

        ["switched off and on while inactive: only the final state counts"] = (f =>
        {
            var o = f.Root("O");
            var a = f.Attach(o);
            o.SetActive(false);
            a.Enabled = false;
            a.Enabled = true;
            a.Enabled = false;
            // The behaviour was left disabled, so activating the object brings no call. The
            // toggles made while it was inactive left no trace either.
            o.SetActive(true);
            f.Frames(1);
            a.Enabled = true;
            f.Frames(1);
        }, "A.Awake A.OnEnable A.OnDisable | A.OnEnable | A.Start A.Update A.Late"),

        ["added during another's update starts next frame"] = (f =>
        {
            var a = f.Attach(f.Root("O"));
            var host = f.Root("Host");
            a.OnUpdate = () =>
            {
                // B gets Awake and OnEnable inside this call, between A.Update and A.Late, but no
                // Late in that frame. In the next frame B.Start runs ahead of A.Update, even
                // though A was added first.
                if (a.Updates == 1) f.Attach(host, "B");
            };
            f.Frames(2);
        }, "A.Awake A.OnEnable | A.Start A.Update B.Awake B.OnEnable A.Late | B.Start A.Update B.Update A.Late B.Late"),

        ["inactive objects get no calls"] = (f =>
        {
            var parent = f.Root("P");
            parent.SetActive(false);
            f.Attach(new GameObject("C", parent.Transform)).Fixed = true;
            f.Frames(3);
        }, "| | |"),

        ["destroy: children too, each disabled then destroyed"] = (f =>
        {
            var parent = f.Root("P");
            f.Attach(parent, "P");
            f.Attach(new GameObject("C", parent.Transform), "C");
            f.Frames(1);
            // Drops the startup calls, so the text shows only what Destroy does. It acts at once,
            // before the next bar, and finishes the child before the parent.
            f._journal.Clear();
            f._t.World.Destroy(parent);
            f.Frames(1);
        }, "C.OnDisable C.OnDestroy P.OnDisable P.OnDestroy |"),

        ["destroying a deactivated object: no second disable"] = (f =>
        {
            var o = f.Root("O");
            f.Attach(o);
            o.SetActive(false);
            // OnDisable already ran on deactivation, so only OnDestroy is left to call.
            f._t.World.Destroy(o);
        }, "A.Awake A.OnEnable A.OnDisable A.OnDestroy"),

        ["destroying a never-active object: no calls"] = (f =>
        {
            var o = f.Root("O");
            o.SetActive(false);
            f.Attach(o);
            f._t.World.Destroy(o);
            // The behaviour was never awoken, so Destroy stays silent, and activating the
            // destroyed object must not wake it now.
            o.SetActive(true);
            f.Frames(1);
        }, "|"),

        ["reparented under an inactive parent and back"] = (f =>
        {
            var o = f.Root("O");
            var off = f.Root("Off");
            off.SetActive(false);
            f.Attach(o);
            f.Frames(1);
            // Moving under an inactive parent counts as a deactivation, and moving back as an
            // activation: Awake and Start are not repeated.
            o.Transform.SetParent(off.Transform);
            f.Frames(1);
            o.Transform.SetParent(null);
            f.Frames(1);
        }, "A.Awake A.OnEnable | A.Start A.Update A.Late A.OnDisable | A.OnEnable | A.Update A.Late"),
    };

    /// <summary>
    /// Passes only the names, so each row runs as its own test case and its script is looked up in
    /// the table.
    /// </summary>
    public static TheoryData<string> ScenarioNames => new(Scenarios.Keys);

    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void Lifecycle_calls_follow_activation(string scenario)
    {
        var (run, expected) = Scenarios[scenario];
        run(this);
        Assert.Equal(expected, string.Join(" ", _journal));
    }

    [Fact]
    public void A_behaviour_added_in_awake_is_awoken_once()
    {
        var o = _t.Create("O");
        var outer = new Spawner(_journal);
        o.AddComponent(outer);
        _t.Step();
        // B wakes inside the spawner's Awake, while the spawner is still being added. Going over
        // the object's behaviours again afterwards must not wake B twice, which would show up here
        // as a second B.Awake.
        Assert.Equal("Spawner.Awake B.Awake B.OnEnable B.Start B.Update B.Late", string.Join(" ", _journal));
    }

    [Fact]
    public void Destroyed_objects_leave_the_tree_and_are_flagged()
    {
        var parent = _t.Create("P");
        var child = new GameObject("C", parent.Transform);
        var probe = Attach(child);
        _t.World.Destroy(parent);
        Assert.True(child.IsDestroyed && probe.IsDestroyed && !child.ActiveInHierarchy);
        Assert.Null(_t.World.Find("P"));
        Assert.Empty(_t.World.Roots);
        // No behaviour may stay registered for frame calls once its object is gone.
        Assert.Equal(0, _t.World.Lifecycle.Count);
    }

    private GameObject Root(string name) => _t.Create(name);

    private Probe Attach(GameObject obj, string name = "A") => obj.AddComponent(new Probe(_journal, name));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The bar goes in before the step, so it opens the frame whose calls follow it.
            _journal.Add("|");
            _t.Step();
        }
    }

    private sealed class Spawner(List<string> journal) : Behaviour
    {
        protected internal override void Awake()
        {
            journal.Add("Spawner.Awake");
            GameObject.AddComponent(new Probe(journal, "B"));
        }
    }
}
