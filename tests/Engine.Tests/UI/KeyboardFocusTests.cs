/*
 * Drives keyboard focus by injecting key presses into a small UI scene, then reads back the
 * focused object's name and a log of the buttons pressed. Most tests start from a fresh Stage,
 * whose buttons append their own name to one shared list, so both which button was pressed and in
 * what order can be compared at once. Stage.Key flushes the scene after each key; where a test
 * changes the scene directly and then reads the focus, it steps the scene in between. The
 * scrolling test builds its own scene and moves the focus without keys.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class KeyboardFocusTests
{
    // A stage of three buttons (two on one row, one below, listed out of reading order) and a modal panel that, when
    // open, covers the whole window with its backdrop and offers its own two buttons.
    private sealed class Stage
    {
        public readonly UiScene Ui = new();
        public readonly List<string> Pressed = new();
        public readonly Button Lower, Right, Left, Ok, Close;
        public readonly GameObject Panel;

        public Stage()
        {
            // Created in the order Lower, Right, Left, so a walk in creation order instead of by
            // position would fail the Tab test.
            Lower = Add("Lower", Ui.Canvas, 100, 400);
            Right = Add("Right", Ui.Canvas, 600, 110);
            Left = Add("Left", Ui.Canvas, 100, 100);
            Left.IsMain = true;
            // The full name is needed: in an expression inside Stage, plain Key means the method
            // below, not the enum.
            Right.Shortcut = Engine.Input.Key.R;
            var backdrop = Ui.Image("Panel", Ui.Canvas, 0, 0, 1920, 1080);
            Panel = backdrop.GameObject;
            Close = Add("Close", backdrop, 800, 600);
            Close.IsCancel = true;
            Ok = Add("Ok", backdrop, 400, 600);
            Ok.IsMain = true;
            // Closed before the first step, so every test starts with the panel hidden and opens
            // it itself if needed.
            Panel.SetActive(false);
            Ui.Step();
        }

        private Button Add(string name, Component parent, float x, float y)
        {
            var button = Ui.Button(name, parent, x, y, 300, 100, name);
            button.OnClick.AddListener(() => Pressed.Add(name));
            return button;
        }

        public void Key(Key key, Key modifier = Engine.Input.Key.None)
        {
            Ui.World.Injector.KeyPress(key, modifier);
            Ui.Flush();
        }

        public string? Focused => Ui.World.Focus.Focused?.Name;
    }

    [Fact]
    public void TabWalksTheReachableButtonsInReadingOrderAndShiftTabWalksBack()
    {
        var s = new Stage();
        var seen = new List<string?>();
        // Four Tabs over three buttons make the last one wrap round to Left; Shift+Tab from there
        // wraps back to Lower.
        for (var i = 0; i < 4; i++)
        {
            s.Key(Key.Tab);
            seen.Add(s.Focused);
        }
        s.Key(Key.Tab, Key.LeftShift);
        seen.Add(s.Focused);

        Assert.Equal(["Left", "Right", "Lower", "Left", "Lower"], seen);
        Assert.Empty(s.Pressed);
        Assert.True(s.Lower.IsFocused);
        Assert.Equal(SelectionState.Highlighted, s.Lower.State);
        Assert.Null(s.Ui.Events.Selected);
    }

    [Fact]
    public void AnOpenPanelKeepsTheFocusAndTheShortcutsToItselfAndEscapePressesItsCancelButton()
    {
        var s = new Stage();
        s.Key(Key.Tab);
        s.Panel.SetActive(true);
        s.Ui.Step();
        Assert.Null(s.Focused);

        Assert.Equal(["Ok", "Close"], s.Ui.World.Focus.Reachable().Select(o => o.Name));
        // R is the shortcut of Right, which now lies behind the panel, so only the Escape that
        // follows may add to the log.
        s.Key(Key.R);
        s.Key(Key.Escape);
        Assert.Equal(["Close"], s.Pressed);
        Assert.True(s.Ui.World.Focus.Took(Key.Escape));

        s.Panel.SetActive(false);
        s.Key(Key.R);
        // With the panel closed no active button is a cancel button, so Escape presses nothing and
        // is not reported as taken.
        s.Key(Key.Escape);
        Assert.Equal(["Close", "Right"], s.Pressed);
        Assert.False(s.Ui.World.Focus.Took(Key.Escape));
    }

    [Theory]
    [InlineData(Key.Enter, 0, "Left")]
    [InlineData(Key.Space, 0, "Left")]
    [InlineData(Key.Enter, 2, "Right")]
    [InlineData(Key.Space, 3, "Lower")]
    public void EnterAndSpacePressTheFocusedButtonOrTheMainOneWhenNothingIsFocused(Key key, int tabs, string expected)
    {
        var s = new Stage();
        // Zero tabs leave nothing focused, so the main button Left answers; two tabs reach Right
        // and three reach Lower.
        for (var i = 0; i < tabs; i++) s.Key(Key.Tab);

        s.Key(key);

        Assert.Equal([expected], s.Pressed);
        Assert.Equal(expected, s.Ui.Events.Selected?.Name);
    }

    [Fact]
    public void APressOfThePointerOrADisabledButtonTakesTheFocusAway()
    {
        var s = new Stage();
        s.Key(Key.Tab);
        // An empty spot: the buttons end at x 900 and y 500, and the panel is hidden.
        s.Ui.Click(s.Ui.Screen(1500, 900));
        Assert.Null(s.Focused);

        s.Key(Key.Tab);
        // Left is both the focused and the main button, so disabling it must also stop Enter from
        // falling back to it.
        s.Left.Interactable = false;
        s.Ui.Step();
        Assert.Null(s.Focused);
        s.Key(Key.Enter);
        Assert.Empty(s.Pressed);
    }

    [Fact]
    public void FocusingAnElementScrolledOutOfItsViewScrollsItIn()
    {
        var ui = new UiScene();
        var view = ui.Image("View", ui.Canvas, 0, 0, 400, 200);
        view.GameObject.AddComponent<RectMask>();
        var content = ui.Element("Content", view, 0, 0, 2000, 200);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        for (var i = 0; i < 10; i++) ui.Button("Cell" + i, content, i * 200, 0, 180, 200);
        ui.Step();

        // The first move lands on Cell0, so the seventh reaches Cell6, which spans 1200 to 1380 in
        // a view only 400 wide.
        for (var i = 0; i < 7; i++) ui.World.Focus.MoveFocus(1);
        ui.Step();

        Assert.Equal("Cell6", ui.World.Focus.Focused?.Name);
        var cell = ui.World.Focus.FocusedScreenRect;
        var shown = view.RectTransform.GetScreenRect();
        Assert.InRange(cell.X, shown.X - 0.5f, shown.Right);
        Assert.InRange(cell.Right, shown.X, shown.Right + 0.5f);
    }
}
