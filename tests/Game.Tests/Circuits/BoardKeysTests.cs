/*
 * Plays the Pong board and its workshop level in a test world to check the keyboard and hover side
 * of the board's controls. Key presses and pointer moves go in through the world's injector,
 * frames are run so that the game reacts, and the tests then read objects, panels and tooltips.
 * Hover labels tie the two together: they name each part's key and stay disabled until the circuit
 * is assembled.
 */
using CircuitWorkshop.Circuits.Controls;
using CircuitWorkshop.Circuits.Pong;
using CircuitWorkshop.Ui;
using Engine.Input;

namespace Game.Tests.Circuits;

public class BoardKeysTests
{
    /// <summary>
    /// Runs two frames after the press so that it has taken effect before the caller looks. Inside
    /// this class the plain name Key means this method, which is why callers write the key type out
    /// in full.
    /// </summary>
    private static void Key(PongWorld pong, Key key)
    {
        pong.World.Injector.KeyPress(key);
        pong.Frames(2);
    }

    [Fact]
    public void The_boards_keys_press_its_controls_as_taps_do_but_not_through_an_open_panel()
    {
        using var pong = new PongWorld();
        var screen = pong.Stage.pongGameOnTFT!.GameObject;
        Assert.True(pong.Parts.TactileButton!.GetComponent<HoverLabel>()!.Enabled);

        Key(pong, Engine.Input.Key.P);
        Assert.True(screen.ActiveSelf);
        Assert.Equal(1, pong.Manager.currHint);

        Key(pong, Engine.Input.Key.A);
        pong.Run(0.6);
        Assert.True(pong.Stage.compilerPanelOpen);
        // With the code editor open, P must not reach the supply button behind it, so the screen
        // stays as the first P left it.
        Key(pong, Engine.Input.Key.P);
        Assert.True(screen.ActiveSelf);
        Key(pong, Engine.Input.Key.Escape);
        pong.Run(0.6);
        Assert.False(pong.Stage.compilerPanelOpen);
        // Escape was used up by closing the editor and must not open the pause menu as well.
        Assert.False(pong.World.Find("Canvas/PausePanel")!.ActiveSelf);
        Key(pong, Engine.Input.Key.A);
        pong.Run(0.6);
        pong.Click(pong.Manager.codeEditor!.insertCodeBtn);
        // Inserting the code takes time to play out, so the compile button is clicked only after
        // this wait; T is tried once the code has been compiled.
        pong.Run(5.2);
        pong.Click(pong.Manager.codeEditor.compileBtn);
        pong.Run(0.6);

        Key(pong, Engine.Input.Key.T);
        Assert.True(pong.GameShown);
    }

    [Fact]
    public void The_arrows_step_the_paddle_up_and_down_within_its_travel()
    {
        using var pong = new PongWorld();
        pong.StartGame();
        var start = pong.Paddle.Transform.LocalPosition.Y;

        Key(pong, Engine.Input.Key.Up);
        // One press moves the paddle by TapStep, or less if it starts closer than that to the
        // upper limit.
        Assert.Equal(MathF.Min(start + KnobKeys.TapStep, PongPlayerScript.Limit), pong.Paddle.Transform.LocalPosition.Y, 0.001f);
        Assert.False(pong.Paddle.potentiometerCliked);
        // Twelve steps down are enough to reach the lower limit, where the paddle must stop
        // exactly and not overshoot.
        for (var i = 0; i < 12; i++) Key(pong, Engine.Input.Key.Down);
        Assert.Equal(-PongPlayerScript.Limit, pong.Paddle.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Before_the_circuit_is_assembled_the_parts_neither_light_up_nor_answer_keys()
    {
        using var workshop = new Game.Tests.Workshop.WorkshopWorld((CircuitWorkshop.State.GlobalValues.Keys.TutorialLevel, 1), (CircuitWorkshop.State.GlobalValues.Keys.Level, 4));
        workshop.Frames(3);
        var level = workshop.Level.GameObject;
        // Inactive objects are included so that no label is missed; the check below also fixes
        // their order.
        var labels = level.GetComponentsInChildren<HoverLabel>(includeInactive: true);

        Assert.Equal(["Supply button (P)", "Arduino Nano: code editor (A)", "Arduino button (B)", "Potentiometer (↑ ↓)", "Tactile switch (T)"],
            labels.Select(l => l.Text));
        Assert.All(labels, l => Assert.False(l.Enabled));
        // The label exists but is disabled, and the lookup used for hovering must then report
        // none.
        Assert.Null(HoverLabel.Of(labels[0].GameObject));
    }

    [Fact]
    public void A_part_under_the_resting_pointer_lights_up_and_names_its_key_until_the_pointer_leaves()
    {
        using var pong = new PongWorld();
        var button = pong.Parts.SupplyButton;
        // Kept by reference, so the end of the test can tell the same material instance from a
        // lookalike copy.
        var original = button.Material;
        var camera = pong.World.MainCamera!;
        // The pointer target is worked out through the camera, so the test still hits the button
        // if the board or view moves.
        var at = camera.WorldToScreenPoint(button.Transform.Position);
        var tooltip = pong.World.Find("DesktopOverlay")!.GetComponent<TooltipPresenter>()!;

        pong.World.Injector.Hover(new System.Numerics.Vector2(at.X, at.Y));
        pong.Frames(2);
        Assert.Same(button.GameObject, pong.World.Pointer.HoveredObject);
        Assert.NotSame(original, button.Material);
        Assert.True(button.Material!.EmissionColor.R > original!.EmissionColor.R);
        Assert.Equal("Supply button (P)", tooltip.Shown);

        // A spot at the left edge, halfway up the screen, away from the button.
        pong.World.Injector.Hover(new System.Numerics.Vector2(5, pong.Platform.ScreenSize.Y * 0.5f));
        pong.Frames(2);
        Assert.Same(original, button.Material);
        Assert.Null(tooltip.Shown);
    }
}
