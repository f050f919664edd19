/*
 * Checks which behaviours receive pointer events when presses, releases and hovers are injected at
 * points on the screen. World points are projected through a camera, the injector queues the
 * input, and World.Step delivers it, so nothing is logged until a step has run. The recorders in a
 * test write to one shared list, which makes the order of events across objects part of each
 * expectation. The first class covers presses and the choice of camera, the second covers
 * hovering.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Engine.Tests.Rendering.Scene3D;

namespace Engine.Tests.Picking;

public class PointerEventsTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Add fills this in right after the component is created; an event arriving earlier would
        /// fail on the null list.
        /// </summary>
        public List<string> Log = null!;
        public string Label = "";

        protected internal override void OnPointerDown() => Log.Add(Label + " down");
        protected internal override void OnPointerUp() => Log.Add(Label + " up");
        protected internal override void OnPointerUpAsButton() => Log.Add(Label + " button");
    }

    private sealed class Fixture
    {
        public readonly World World = NewWorld();
        public readonly List<string> Log = new();
        public readonly Camera Camera;
        public readonly GameObject Front;
        public readonly GameObject Back;

        // The camera looks along +Z at a small box in front of a wide one; the back box has a child with a recorder too.
        public Fixture()
        {
            Camera = AddCamera(World, new Vector3(0, 0, -10), Vector3.Zero);
            Back = Target("back", new Vector3(0, 0, 5), new Vector3(8, 8, 1));
            Front = Target("front", new Vector3(0, 0, 0), Vector3.One);
            // The child has a recorder but no collider. Its label is absent from the expected
            // logs, which shows that events stay on the object that was hit and do not pass down
            // to its children.
            var child = new GameObject("child", Back.Transform);
            Add(child, "child");
        }

        public GameObject Target(string name, Vector3 position, Vector3 size)
        {
            var obj = World.Create(name);
            obj.Transform.Position = position;
            obj.AddComponent<BoxCollider>().Size = size;
            Add(obj, name);
            return obj;
        }

        /// <summary>
        /// Returning the recorder lets a caller disable it straight away.
        /// </summary>
        public Recorder Add(GameObject obj, string label)
        {
            var r = obj.AddComponent<Recorder>();
            r.Log = Log;
            r.Label = label;
            return r;
        }

        public Vector2 ScreenOf(Vector3 world)
        {
            var p = Camera.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }

        public void Press(Vector3 at) => Run(() => World.Injector.Press(ScreenOf(at)));

        public void Release(Vector3 at) => Run(() => World.Injector.Release(ScreenOf(at)));

        /// <summary>
        /// One queued input is followed by exactly one step, so Press and Release have been
        /// delivered when they return.
        /// </summary>
        private void Run(Action queue)
        {
            queue();
            World.Step(1 / 60f);
        }
    }

    /// <summary>
    /// The up event goes to the pressed object wherever the release happens, but the button event
    /// needs the release on that same object. The point (3,0,5) lies on the 8-unit-wide back box
    /// and clear of the front one, while x = 30 misses both. A press on nothing gives no events,
    /// even if the release is over the front box.
    /// </summary>
    public static TheoryData<Vector3, Vector3, string[]> Gestures => new()
    {
        { Vector3.Zero, Vector3.Zero, ["front down", "front up", "front button"] },
        { Vector3.Zero, new Vector3(0.3f, 0.3f, 0), ["front down", "front up", "front button"] },
        { Vector3.Zero, new Vector3(3, 0, 5), ["front down", "front up"] },
        { Vector3.Zero, new Vector3(30, 0, 5), ["front down", "front up"] },
        { new Vector3(3, 0, 5), new Vector3(-3, 2, 5), ["back down", "back up", "back button"] },
        { new Vector3(3, 0, 5), Vector3.Zero, ["back down", "back up"] },
        { new Vector3(30, 0, 5), Vector3.Zero, [] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void PressAndReleaseReachOnlyTheObjectPressed(Vector3 pressAt, Vector3 releaseAt, string[] expected)
    {
        var f = new Fixture();

        f.Press(pressAt);
        f.Release(releaseAt);

        Assert.Equal(expected, f.Log);
    }

    [Fact]
    public void EveryActiveBehaviourOnTheObjectIsCalledButNotDisabledOnes()
    {
        var f = new Fixture();
        f.Add(f.Front, "second");
        f.Add(f.Front, "off").Enabled = false;

        f.Press(Vector3.Zero);
        f.Release(Vector3.Zero);

        // Events are grouped by kind: the enabled behaviours get down in the order they were
        // added, then up, then button.
        Assert.Equal(["front down", "second down", "front up", "second up", "front button", "second button"], f.Log);
    }

    [Fact]
    public void TheReleaseFollowsThePressedObjectEvenIfItMoved()
    {
        var f = new Fixture();

        f.Press(Vector3.Zero);
        Assert.Same(f.Front, f.World.Pointer.PressedObject);
        // With the front box moved away, the release point lies over the back box. The front box
        // still gets its up event, but no button event, and the back box gets nothing because it
        // was not pressed.
        f.Front.Transform.Position = new Vector3(20, 0, 0);
        f.Release(Vector3.Zero);

        Assert.Equal(["front down", "front up"], f.Log);
        Assert.Null(f.World.Pointer.PressedObject);
    }

    [Fact]
    public void HiddenLayersAndAMissingCameraPickNothing()
    {
        var f = new Fixture();
        f.Front.Layer = 3;
        // The mask has every bit set except bit 3, so the camera ignores the front box's layer and
        // the press lands on the box behind it.
        f.Camera.CullingMask = ~(1 << 3);

        f.Press(Vector3.Zero);
        f.Release(Vector3.Zero);
        Assert.Equal(["back down", "back up", "back button"], f.Log);

        f.Log.Clear();
        // The screen point has to be computed while the camera is still active, and the click that
        // follows needs two steps, one for the press and one for the release.
        var screen = f.ScreenOf(Vector3.Zero);
        f.Camera.GameObject.SetActive(false);
        f.World.Injector.Click(screen);
        f.World.Step(1 / 60f);
        f.World.Step(1 / 60f);
        Assert.Empty(f.Log);
    }

    // A top view looks straight down from above the scene and draws after the main camera.
    private static Camera AddTopView(Fixture f, bool clears)
    {
        var obj = f.World.Create("Top View");
        obj.Transform.Position = new Vector3(0, 30, 0);
        obj.Transform.EulerAngles = new Vector3(90, 0, 0);
        var top = obj.AddComponent<Camera>();
        top.Orthographic = true;
        top.OrthographicSize = 12;
        top.Depth = 1;
        top.ClearBackground = clears;
        return top;
    }

    [Fact]
    public void A_press_goes_through_the_topmost_camera_that_shows_something_there()
    {
        var f = new Fixture();
        var top = AddTopView(f, clears: true);
        var aside = f.Target("aside", new Vector3(9, 0, -6), Vector3.One);
        // The point comes from the top view's projection, so the click finds this box only if the
        // ray is cast through that camera.
        var p = top.WorldToScreenPoint(aside.Transform.Position);

        f.World.Injector.Click(new Vector2(p.X, p.Y));
        f.World.Step(1 / 60f);
        f.World.Step(1 / 60f);

        Assert.Equal(["aside down", "aside up", "aside button"], f.Log);
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "front down", "front up", "front button" })]
    public void Where_the_top_camera_shows_nothing_a_press_reaches_below_it_only_through_an_overlay(bool clears, string[] expected)
    {
        var f = new Fixture();
        var top = AddTopView(f, clears);
        // Only layer 5 is visible to the top camera, and none of the boxes is put on it. If that
        // camera clears the background it blocks the press; if not, the press falls through to the
        // main camera and the front box.
        top.CullingMask = 1 << 5;
        var screen = f.ScreenOf(Vector3.Zero);

        f.World.Injector.Click(screen);
        f.World.Step(1 / 60f);
        f.World.Step(1 / 60f);

        Assert.Equal(expected, f.Log);
    }
}

public class PointerHoverTests
{
    private sealed class HoverRecorder : Behaviour
    {
        public List<string> Log = null!;

        protected internal override void OnHoverEnter() => Log.Add(GameObject.Name + " enter");
        protected internal override void OnHoverExit() => Log.Add(GameObject.Name + " exit");
        protected internal override void OnPointerDown() => Log.Add(GameObject.Name + " down");
        protected internal override void OnPointerUpAsButton() => Log.Add(GameObject.Name + " button");
    }

    [Fact]
    public void HoverEntersAndExitsAsThePointerMovesOverObjectsAndUiComesBetween()
    {
        var world = Engine.Tests.Rendering.Scene3D.NewWorld();
        var camera = Engine.Tests.Rendering.Scene3D.AddCamera(world, new Vector3(0, 0, -10), Vector3.Zero);
        var log = new List<string>();
        GameObject Box(string name, float x)
        {
            var obj = world.Create(name);
            obj.Transform.Position = new Vector3(x, 0, 0);
            obj.AddComponent<BoxCollider>().Size = Vector3.One;
            obj.AddComponent<HoverRecorder>().Log = log;
            return obj;
        }
        var a = Box("a", -2);
        Box("b", 2);
        Vector2 At(float x)
        {
            var p = camera.WorldToScreenPoint(new Vector3(x, 0, 0));
            return new Vector2(p.X, p.Y);
        }
        // The second step checks that a resting pointer does not repeat its enter event.
        void Rest(Vector2 at)
        {
            world.Injector.Hover(at);
            world.Step(1 / 60f);
            world.Step(1 / 60f);
        }

        Rest(At(-2));
        Assert.Same(a, world.Pointer.HoveredObject);
        Rest(At(2));
        // The point x = 0 lies in the gap between the two boxes, so b is left without another box
        // being entered.
        Rest(At(0));
        Rest(At(2));
        // The pointer stays still while a moves in front of b, closer to the camera. The hover has
        // to be worked out again on each step for this change to be noticed.
        a.Transform.Position = new Vector3(2, 0, -1);
        world.Step(1 / 60f);
        // Deactivating the hovered box logs no exit for it; the next entry is b being entered.
        a.SetActive(false);
        world.Step(1 / 60f);
        // Tap reaches its target without a queued input or another step, and logs both down and
        // button.
        world.Pointer.Tap(world.Find("b")!);

        Assert.Equal(["a enter", "a exit", "b enter", "b exit", "b enter", "b exit", "a enter", "b enter", "b down", "b button"], log);
    }
}
