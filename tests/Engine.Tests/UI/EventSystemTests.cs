/*
 * Checks how pointer input becomes selection, presses, clicks, drags and hover events on UI
 * elements, and when it reaches a 3D object behind them. Tests lay out elements in canvas units,
 * convert points to window pixels with Screen, and feed input through an injector that is played
 * out by stepping or flushing the scene. Recorder components append what they receive to logs,
 * often one log shared by several elements, so the order between elements can be compared. The
 * selection and button tests share one prepared scene; the gesture tests build their own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Notes the selection as it is at the moment the press arrives, which a check after the click
    /// could not show.
    /// </summary>
    private sealed class BoardControl : Behaviour
    {
        public List<string> Log = new();

        protected internal override void OnPointerDown() =>
            Log.Add("board down, selected " + (World.Events.Selected?.Name ?? "nothing"));
    }

    // A button and a plain panel on the left, a disabled button, and a 3D board behind the whole window.
    private sealed class Scene
    {
        public readonly UiScene Ui = new();
        public readonly Button Play;
        public readonly Button Locked;
        public readonly Image Panel;
        public readonly BoardControl Board;

        public Scene()
        {
            Play = Ui.Button("Play", Ui.Canvas, 100, 100, 300, 100, "PLAY");
            Locked = Ui.Button("Locked", Ui.Canvas, 100, 300, 300, 100, "LOCKED");
            Locked.Interactable = false;
            Panel = Ui.Image("Panel", Ui.Canvas, 100, 500, 300, 300);

            var camera = Ui.World.Create("Main Camera");
            camera.Tag = "MainCamera";
            camera.Transform.Position = new Vector3(0, 0, -10);
            // The camera sits ten units in front of a board 100 units wide and high, so a press
            // that misses the UI still hits something.
            camera.AddComponent<Camera>();
            var board = Ui.World.Create("Board");
            board.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
            Board = board.AddComponent<BoardControl>();
        }

        /// <summary>
        /// Points are in canvas units. "play label" is a second spot inside the Play button, away
        /// from its centre. Any other name, "board" included, falls through to (1500, 500), where
        /// no UI element lies.
        /// </summary>
        public Vector2 At(string where) => where switch
        {
            "play" => Ui.Screen(250, 150),
            "play label" => Ui.Screen(150, 120),
            "locked" => Ui.Screen(250, 350),
            "panel" => Ui.Screen(250, 650),
            _ => Ui.Screen(1500, 500),
        };
    }

    /// <summary>
    /// Play is clicked first so that there is a selection to lose. The locked button cannot take it
    /// over, because it is not interactable, and clears it just as the plain panel does.
    /// </summary>
    [Theory]
    [InlineData("play", "Play")]
    [InlineData("play label", "Play")]
    [InlineData("locked", null)]
    [InlineData("panel", null)]
    [InlineData("board", null)]
    public void APressSelectsTheSelectableUnderItOrClearsTheSelection(string where, string? selected)
    {
        var scene = new Scene();
        scene.Ui.Click(scene.At("play"));
        Assert.Equal("Play", scene.Ui.Events.Selected?.Name);
        scene.Ui.Press(scene.At(where));
        Assert.Equal(selected, scene.Ui.Events.Selected?.Name);
    }

    [Fact]
    public void APressOnTheBoardClearsTheSelectionBeforeTheBoardHearsOfIt()
    {
        var scene = new Scene();
        scene.Ui.Click(scene.At("play"));
        scene.Ui.Click(scene.At("board"));
        Assert.Equal(["board down, selected nothing"], scene.Board.Log);
        Assert.False(scene.Ui.Events.PressTakenByUI);
    }

    /// <summary>
    /// The disabled button and the plain panel block the board as well, so what counts is being hit
    /// and not being clickable.
    /// </summary>
    [Theory]
    [InlineData("play")]
    [InlineData("locked")]
    [InlineData("panel")]
    public void APressOnUIDoesNotReachTheBoardBehindIt(string where)
    {
        var scene = new Scene();
        scene.Ui.World.Injector.Press(scene.At(where));
        scene.Ui.Step();
        Assert.True(scene.Ui.Events.PressTakenByUI);
        // The pointer is still down here. The flag belongs to the frame of the press and must be
        // gone one frame later, even without a release.
        scene.Ui.Step();
        Assert.False(scene.Ui.Events.PressTakenByUI);
        scene.Ui.Release(scene.At(where));
        Assert.Empty(scene.Board.Log);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void AButtonClicksOnlyWhenInteractableAndActive(bool interactable, bool enabled, int clicks)
    {
        var scene = new Scene();
        var count = 0;
        scene.Play.OnClick.AddListener(() => count++);
        scene.Play.Interactable = interactable;
        scene.Play.Enabled = enabled;
        scene.Ui.Click(scene.At("play"));
        Assert.Equal(clicks, count);
        // The button is made fully usable again, so only the removed listener can explain why the
        // count does not move.
        scene.Play.Enabled = true;
        scene.Play.Interactable = true;
        scene.Play.OnClick.RemoveAllListeners();
        scene.Ui.Click(scene.At("play"));
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void ButtonLabelIsTheVisibleTextWithoutMarkup()
    {
        var scene = new Scene();
        scene.Play.GameObject.GetComponentInChildren<Text>()!.Content = "<color=#FF0000>PLAY</color> NOW";
        Assert.Equal("PLAY NOW", scene.Play.Label);
        // A button with no text below it must still return a label and not null.
        Assert.Equal("", scene.Ui.Image("Bare", scene.Ui.Canvas, 0, 0, 1, 1).GameObject.AddComponent<Button>().Label);
    }

    [Fact]
    public void TintFollowsTheButtonsState()
    {
        var scene = new Scene();
        var image = scene.Play.GetComponent<Image>()!;
        // All five colours differ, so a tint taken from the wrong state cannot pass by chance.
        var colors = new ColorBlock(new Color(1, 1, 1), new Color(0.9f, 0.9f, 0.9f), new Color(0.5f, 0.5f, 0.5f), new Color(0.8f, 0.8f, 1), new Color(1, 1, 1, 0.3f));
        scene.Play.Colors = colors;
        scene.Locked.Colors = colors;
        scene.Ui.Step();
        Assert.Equal(colors.Normal, image.Tint);
        Assert.Equal(colors.Disabled, scene.Locked.GetComponent<Image>()!.Tint);
        scene.Ui.World.Injector.MoveTo(scene.At("play"));
        scene.Ui.Flush();
        Assert.Equal(colors.Highlighted, image.Tint);
        scene.Ui.Press(scene.At("play"));
        Assert.Equal(colors.Pressed, image.Tint);
        scene.Ui.Release(scene.At("play"));
        // The click has left the button selected, yet the highlight wins while the pointer is over
        // it. The selected colour shows only after the pointer moves away.
        Assert.Equal(colors.Highlighted, image.Tint);
        scene.Ui.World.Injector.MoveTo(scene.At("panel"));
        scene.Ui.Flush();
        Assert.Equal(colors.Selected, image.Tint);
    }

    [Fact]
    public void ClickDragAndReleaseElsewhereEachDeliverTheirEvents()
    {
        // The item spans 100 to 200 downwards and the press is at 150, so moves of 60 and 400 both
        // end outside it. Once a drag has begun there is no click, and the release is reported
        // before the end of the drag.
        foreach (var (release, expected) in new (Vector2, string[])[]
        {
            (new(0, 0), ["Item:down", "Item:up", "Item:click"]),
            (new(6, 0), ["Item:down", "Item:up", "Item:click"]),        // below the drag threshold
            (new(0, 60), ["Item:down", "Item:begin", "Item:drag", "Item:up", "Item:end"]),
            (new(0, 400), ["Item:down", "Item:begin", "Item:drag", "Item:up", "Item:end"]), // dragged off the item
        })
        {
            var ui = new UiScene();
            var item = ui.Image("Item", ui.Canvas, 100, 100, 200, 100).GameObject.AddComponent<EventRecorder>();
            var from = ui.Screen(200, 150);
            ui.Drag(from, from + release, 5);
            Assert.Equal(expected, item.Log);
        }
    }

    [Fact]
    public void PressAndReleaseOnDifferentElementsIsNoClick()
    {
        var ui = new UiScene();
        var log = new List<string>();
        ui.Image("A", ui.Canvas, 0, 0, 100, 100).GameObject.AddComponent<EventRecorder>().Log = log;
        // B is directly beside A, so going from 95 to 102 changes the element with a move of only
        // 7 units. That is too short to start a drag, which leaves the change of element as the
        // reason for the missing click.
        ui.Image("B", ui.Canvas, 100, 0, 5, 100).GameObject.AddComponent<EventRecorder>().Log = log;
        ui.World.Injector.Press(ui.Screen(95, 50));
        ui.World.Injector.MoveTo(ui.Screen(102, 50));
        ui.World.Injector.Release(ui.Screen(102, 50));
        ui.Flush();
        Assert.Equal(["A:down", "A:up"], log);
    }

    [Fact]
    public void EventsGoToTheNearestHandlerUpTheHierarchyAndToEveryEnabledHandlerOnIt()
    {
        var ui = new UiScene();
        var log = new List<string>();
        var list = ui.Image("List", ui.Canvas, 0, 0, 800, 200);
        var first = list.GameObject.AddComponent<EventRecorder>();
        var second = list.GameObject.AddComponent<EventRecorder>();
        var off = list.GameObject.AddComponent<EventRecorder>();
        first.Log = log;
        second.Log = log;
        off.Log = log;
        off.Enabled = false;
        // Neither Cell nor Icon has a handler, so a press on the icon has to climb two levels to
        // reach List.
        var cell = ui.Image("Cell", list, 10, 10, 100, 100);
        ui.Image("Icon", cell, 10, 10, 50, 50);

        ui.Drag(ui.Screen(40, 40), ui.Screen(340, 40), 3);
        foreach (var kind in new[] { "down", "begin", "up", "end" }) Assert.Equal(2, log.Count(e => e == "List:" + kind));
        // The move is made in three steps, and each enabled recorder gets all three; the disabled
        // one on the same object gets none.
        Assert.Equal([3, 3, 0], new[] { first.Drags, second.Drags, off.Drags });
        Assert.DoesNotContain("List:click", log);
    }

    [Fact]
    public void ADragTakesTheGestureFromThePressedButtonInsideIt()
    {
        var ui = new UiScene();
        var log = new List<string>();
        var list = ui.Image("List", ui.Canvas, 0, 0, 800, 200).GameObject.AddComponent<EventRecorder>();
        list.Log = log;
        var cell = ui.Button("Cell", list, 10, 10, 100, 100, "LED");
        var clicks = 0;
        cell.OnClick.AddListener(() => clicks++);
        // Writes to the same log as the list, so the order across both objects is visible.
        var cellLog = cell.GameObject.AddComponent<PressRecorder>();
        cellLog.Log = log;

        ui.World.Injector.Press(ui.Screen(50, 50));
        // A move of 30 units passes the drag threshold. Cell has no drag handler, so the drag goes
        // to List, and the button is let go before the pointer is released.
        ui.World.Injector.MoveTo(ui.Screen(80, 50));
        ui.Flush();
        Assert.Equal("Cell", ui.Events.Selected?.Name);
        Assert.False(cell.IsPressed);
        ui.Release(ui.Screen(80, 50));

        Assert.Equal(0, clicks);
        // List gets no down or up, because Cell is the nearer handler for those. Cell's up comes
        // before List's begin, so the two never hold the gesture together.
        Assert.Equal(["Cell:down", "Cell:up", "List:begin", "List:drag", "List:end"], log);
        Assert.Equal("Cell", ui.Events.Selected?.Name);
    }

    /// <summary>
    /// The canvas is 1920 units wide, so the scale is width / 1920. At 3840, 16 pixels are only 8
    /// units and still click, while at 1920, 12 pixels are 12 units and drag. The threshold
    /// therefore lies between 8 and 12 units.
    /// </summary>
    [Theory]
    [InlineData(1920, 8, false)]
    [InlineData(1920, 12, true)]
    [InlineData(960, 6, true)]   // 6 window pixels are 12 canvas units at half scale
    [InlineData(3840, 16, false)]
    public void TheDragThresholdIsInCanvasUnits(int width, float pixels, bool drags)
    {
        var ui = new UiScene(width, width * 9 / 16);
        var item = ui.Image("Item", ui.Canvas, 0, 0, 400, 400).GameObject.AddComponent<EventRecorder>();
        var from = ui.Screen(100, 100);
        ui.Drag(from, from + new Vector2(pixels, 0), 1);
        Assert.Equal(drags, item.Log.Contains("Item:begin"));
        Assert.Equal(!drags, item.Log.Contains("Item:click"));
    }

    /// <summary>
    /// Moving from Outer onto its child Inner is no exit from Outer, and moving back is no second
    /// enter. Outer is left only when the pointer goes to Other, and the last point lies on
    /// nothing, which ends Other's hover.
    /// </summary>
    [Fact]
    public void EnterAndExitFollowThePointerAcrossNestedElements()
    {
        var ui = new UiScene();
        var log = new List<string>();
        var outer = ui.Image("Outer", ui.Canvas, 0, 0, 400, 400);
        var inner = ui.Image("Inner", outer, 100, 100, 100, 100);
        var other = ui.Image("Other", ui.Canvas, 600, 0, 100, 100);
        foreach (var obj in new[] { outer.GameObject, inner.GameObject, other.GameObject })
        {
            var r = obj.AddComponent<EventRecorder>();
            r.Log = log;
            // Hover events have to be switched on here; the other tests' expected logs contain
            // none.
            r.LogHover = true;
        }
        foreach (var (x, y) in new[] { (50f, 50f), (150f, 150f), (50f, 50f), (650f, 50f), (1500f, 900f) })
        {
            ui.World.Injector.MoveTo(ui.Screen(x, y));
        }
        ui.Flush();
        Assert.Equal(["Outer:enter", "Inner:enter", "Inner:exit", "Outer:exit", "Other:enter", "Other:exit"], log);
    }

    [Fact]
    public void AQuickSecondClickOnTheSameElementCountsTwo()
    {
        var ui = new UiScene();
        var counts = new List<int>();
        var button = ui.Button("Button", ui.Canvas, 0, 0, 100, 100);
        // The count is read inside the click handler, so each entry is the value that a listener
        // would see.
        button.OnClick.AddListener(() => counts.Add(ui.Events.Pointer.ClickCount));
        ui.Click(ui.Screen(50, 50));
        ui.Click(ui.Screen(50, 50));
        // Thirty frames are too long a gap for the third click to continue the series, so counting
        // starts again at 1.
        ui.Step(30);
        ui.Click(ui.Screen(50, 50));
        Assert.Equal([1, 2, 1], counts);
    }
}
