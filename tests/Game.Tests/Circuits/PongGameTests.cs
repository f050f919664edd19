/*
 * Plays the pong circuit from the player's side in a headless world and checks hints, ball,
 * paddle, knob and camera. PongWorld builds the assembled circuit and turns taps, holds and
 * pointer heights into input. StartGame takes the order the circuit demands: supply on, sketch
 * compiled, tactile switch pressed. Manager.currHint tells how far the player has got, from 0
 * before the supply to 4 when the order can be delivered. Time is simulated, so the waits are
 * counted in game frames, not in the machine's seconds.
 */
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Pong;
using CircuitWorkshop.Circuits.Tft;
using CircuitWorkshop.Gathering;

namespace Game.Tests.Circuits;

public sealed class PongGameTests
{
    [Fact]
    public void The_test_runs_from_the_supply_through_compiling_to_a_game_on_the_tft()
    {
        using var pong = new PongWorld();
        var screen = pong.Stage.pongGameOnTFT!.GameObject;
        Assert.False(screen.ActiveSelf);

        // Pressed too early the switch must do nothing: here the supply is still off, and below it
        // is on but no sketch has been compiled.
        pong.Tap(pong.Parts.TactileButton!);
        Assert.Equal(0, pong.Manager.currHint);
        Assert.False(pong.GameShown);

        pong.Tap(pong.Parts.SupplyButton.GameObject);
        Assert.Equal(1, pong.Manager.currHint);
        Assert.Equal("Tab Arduino to open Code editor. Then inser code and compile.", pong.Manager.hintTxt!.Content);
        Assert.True(screen.ActiveSelf);
        Assert.True(pong.Parts.SupplyReadout.ActiveSelf);

        pong.Tap(pong.Parts.TactileButton!);
        Assert.Equal(1, pong.Manager.currHint);
        Assert.False(pong.GameShown);

        pong.Compile();
        Assert.Equal(2, pong.Manager.currHint);
        Assert.False(pong.Stage.compilerPanelOpen);
        Assert.Equal("Press small black Tactile Btn to play Game.", pong.Manager.hintTxt!.Content);

        // The tactile switch starts the game with the supply off too.
        pong.Tap(pong.Parts.SupplyButton.GameObject);
        Assert.False(screen.ActiveSelf);
        pong.Tap(pong.Parts.TactileButton!);
        Assert.Equal(3, pong.Manager.currHint);
        Assert.True(pong.GameShown);
        // The field steps in a 2D world of its own; the scene's keeps its plane and its sweep.
        Assert.Equal((null, true), (pong.World.Physics2D.Space, pong.World.Physics2D.ContinuousCollision));
        // The push of (200, 200) over one 0.02 s step sends the ball of mass 1 off at (4, 4) units a second.
        pong.Run(0.5);
        // Both components are still positive after half a second, so the ball has met no wall yet
        // and has lost no speed on the way.
        Assert.Equal(4f, pong.Ball.rb!.Velocity.X, 3);
        Assert.Equal(4f, pong.Ball.rb.Velocity.Y, 3);

        // Switching the supply on shows the game on the screen; off again hides the screen and the game plays on.
        pong.Tap(pong.Parts.SupplyButton.GameObject);
        Assert.True(screen.ActiveSelf);
        pong.Tap(pong.Parts.SupplyButton.GameObject);
        Assert.False(screen.ActiveSelf);
        // A later, different position proves that the hidden screen did not pause the ball.
        var before = pong.BallPosition;
        pong.Run(0.3);
        Assert.True(pong.GameShown);
        Assert.NotEqual(before, pong.BallPosition);

        pong.Tap(pong.Parts.ArduinoButton!);
        Assert.Equal(3, pong.Manager.currHint);
    }

    [Fact]
    public void The_editor_types_the_pong_sketch_into_an_empty_editor_each_time_it_opens()
    {
        using var pong = new PongWorld();
        var editor = pong.Manager.codeEditor!;
        pong.Tap(pong.Parts.SupplyButton.GameObject);
        pong.Tap(pong.Parts.Arduino!);
        // The editor needs this time to open before its buttons can be clicked; Click throws if
        // the button is not what the pointer hits.
        pong.Run(0.6);
        pong.Click(editor.insertCodeBtn);
        pong.Run(2.5);
        // Typing takes five seconds, so 2.5 s should give about half of the 13,321 characters,
        // 6,660. The bounds of two and three fifths, 5,328 and 7,992, leave room for frame timing.
        Assert.InRange(editor.compilerText.TypedLength, PongSketch.Text.Length * 2 / 5, PongSketch.Text.Length * 3 / 5);
        pong.Run(2.7);
        Assert.Equal(PongSketch.Text.Length, editor.compilerText.TypedLength);

        pong.Click(editor.closeBtn);
        pong.Run(1);
        Assert.False(editor.GameObject.ActiveSelf);
        // Closing the editor without compiling must not advance the hint, even though the whole
        // sketch had been typed.
        Assert.Equal(1, pong.Manager.currHint);
        pong.Tap(pong.Parts.Arduino!);
        pong.Run(0.6);
        Assert.Equal(0, editor.compilerText.TypedLength);
        Assert.True(editor.insertCodeBtn.GameObject.ActiveSelf);

        pong.Click(editor.insertCodeBtn);
        pong.Run(5.2);
        Assert.Equal(PongSketch.Text.Length, editor.compilerText.TypedLength);
        pong.Click(editor.compileBtn);
        Assert.Equal(2, pong.Manager.currHint);
    }

    [Fact]
    public void The_fifteenth_wall_contact_ends_the_game_two_and_a_half_seconds_later_and_a_new_game_carries_on()
    {
        using var pong = new PongWorld();
        pong.StartGame();
        pong.Hold(pong.Parts.Knob!.GameObject);

        var scoreAt15 = "";
        // The limit of 60 simulated seconds ends the loop if the ball stops scoring; the asserts
        // after it then fail instead of the test hanging.
        var deadline = pong.World.Clock.RealTime + 60;
        while (pong.Ball.score < 15 && pong.World.Clock.RealTime < deadline)
        {
            pong.SteerPaddleTo(pong.BallPosition.Y);
            // Read after the frame has been stepped, so the last pass keeps the text shown in the
            // same frame in which the score reached 15.
            scoreAt15 = pong.Ball.scoreText!.text;
        }
        Assert.Equal("15", scoreAt15);
        Assert.False(pong.Ball.IsLost);

        // The wait is checked from both sides: the game is still shown about 0.05 s before the end
        // and gone after another 0.1 s. The paddle keeps following the ball so that no miss
        // interferes.
        var end = pong.World.Clock.RealTime + 2.5;
        while (pong.World.Clock.RealTime < end - 0.05) pong.SteerPaddleTo(pong.BallPosition.Y);
        Assert.True(pong.GameShown);
        Assert.Equal(3, pong.Manager.currHint);
        Assert.False(pong.Manager.testingCompleteDeedsDone);
        pong.Run(0.1);
        Assert.False(pong.GameShown);
        Assert.Equal(4, pong.Manager.currHint);
        Assert.Equal("Great now press deliver button to deliver the order.", pong.Manager.hintTxt!.Content);
        Assert.True(pong.Manager.testingCompleteDeedsDone);
        // Ending the game must put the scene's 2D physics back to the values it has outside the
        // game.
        Assert.Null(pong.World.Physics2D.Space);
        Assert.True(pong.World.Physics2D.ContinuousCollision);

        // At step 4 the switch shows the game again, keeping score and motion; the next wall ends it again.
        var score = pong.Ball.score;
        pong.Tap(pong.Parts.TactileButton!);
        Assert.Equal(3, pong.Manager.currHint);
        // The tap itself steps two frames, in which the ball may score again, hence at least the
        // old score and not exactly it.
        Assert.True(pong.Ball.score >= score);
        // Six seconds cover the flight to the next wall plus the 2.5 s delay before the game
        // closes.
        pong.Run(6);
        Assert.False(pong.GameShown);
        Assert.Equal(4, pong.Manager.currHint);
    }

    [Fact]
    public void A_miss_stops_the_ball_and_ends_the_game_two_and_a_half_seconds_later_even_after_a_retry()
    {
        using var pong = new PongWorld();
        pong.StartGame();
        pong.Hold(pong.Parts.Knob!.GameObject);

        // The paddle is sent to the half of the field the ball is not in, which forces a miss.
        // Heights of 4 and -4 lie past the paddle's limit, so it rests at its end stop.
        var deadline = pong.World.Clock.RealTime + 30;
        while (!pong.Ball.IsLost && pong.World.Clock.RealTime < deadline) pong.SteerPaddleTo(pong.BallPosition.Y > 0f ? -4f : 4f);
        Assert.True(pong.Ball.IsLost);
        var missedAt = pong.World.Clock.RealTime;
        Assert.Equal(Vector2.Zero, pong.Ball.rb!.Velocity);
        var score = pong.Ball.score;

        pong.Run(1);
        Assert.Equal(Vector2.Zero, pong.Ball.rb.Velocity);
        pong.Tap(pong.Parts.TftScreen!.Transform.Parent!.Parent!.GameObject);
        Assert.False(pong.Ball.IsLost);
        Assert.True(pong.Ball.rb.Velocity.Length() > 1f);

        // Runs to 2.45 s after the miss, not after the retry: the retry sets the ball moving but
        // neither cancels nor restarts the countdown. The next 0.1 s crosses 2.5 s.
        pong.Run(missedAt + 2.45 - pong.World.Clock.RealTime);
        Assert.True(pong.GameShown);
        pong.Run(0.1);
        Assert.False(pong.GameShown);
        Assert.Equal(4, pong.Manager.currHint);
        Assert.True(pong.Ball.score >= score);
    }

    /// <summary>
    /// The screen's height maps to 8.8 field units around the middle, cut off at 3.57 either way. A
    /// fraction of 0.75 gives 0.25 * 8.8 = 2.2; 0.05 gives -3.96, which is held at -3.57.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.05f, -3.57f)]
    [InlineData(0.75f, 2.2f)]
    [InlineData(1f, 3.57f)]
    public void Holding_the_potentiometer_the_paddle_follows_the_pointer_height(float fraction, float expected)
    {
        using var pong = new PongWorld();
        pong.StartGame();
        var hint = pong.Paddle.moveHint!;
        Assert.True(hint.ActiveInHierarchy);

        pong.Hold(pong.Parts.Potentiometer!);
        pong.PointAt(fraction * pong.Platform.ScreenSize.Y);
        Assert.Equal(expected, pong.Paddle.Transform.LocalPosition.Y, 3);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void Letting_go_of_the_potentiometer_freezes_the_paddle_and_the_knob_turns_with_it()
    {
        using var pong = new PongWorld();
        pong.StartGame();
        var knob = pong.Parts.Knob!;
        var rest = knob.LocalRotation;
        pong.Hold(pong.Parts.Knob!.GameObject);
        pong.SteerPaddleTo(2f);
        var turned = knob.LocalRotation;
        pong.World.Injector.Release(new Vector2(640f, 100f));
        pong.Frames(2);
        // With the pointer still held this height would send the paddle to its upper limit, so
        // staying at 2 shows that the release took effect.
        pong.PointAt(700f);

        Assert.Equal(2f, pong.Paddle.Transform.LocalPosition.Y, 2);
        Assert.Equal(turned, knob.LocalRotation);
        // The angle between two rotations is twice the arc cosine of their dot product. Abs is
        // needed because q and -q are the same rotation, and the clamp keeps rounding above 1 from
        // giving NaN.
        var degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(rest, turned)), 0f, 1f)) * 180f / MathF.PI;
        Assert.Equal(2f / PongPlayerScript.Limit * PotentiometerPongGame.KnobSweep, degrees, 1);
    }

    [Fact]
    public void Dragging_on_the_potentiometer_moves_the_paddle_and_not_the_camera()
    {
        using var pong = new PongWorld();
        pong.StartGame();
        var rig = pong.World.MainCamera!.Transform.Parent!;
        var view = rig.Rotation;

        pong.Hold(pong.Parts.Potentiometer!);
        // Moves in steps of 30 pixels, like a real drag, so the camera has many frames in which it
        // could wrongly turn.
        for (var height = 300f; height <= 600f; height += 30f) pong.PointAt(height);

        Assert.Equal(view, rig.Rotation);
        Assert.Equal(PongPlayerScript.MapPointer(600f, 720f), pong.Paddle.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void At_ten_frames_a_second_the_ball_keeps_its_speed_and_never_leaves_the_field()
    {
        using var pong = new PongWorld();
        pong.StartGame();
        pong.Hold(pong.Parts.Knob!.GameObject);
        // The inner faces of the walls, which the ball's centre must not pass.
        var inner = new Vector2(PongField.HalfWidth - PongField.WallThickness, PongField.HalfHeight - PongField.WallThickness);
        var walls = 0;
        for (var frame = 0; frame < 300 && pong.GameShown && !pong.Ball.IsLost; frame++)
        {
            // Pointer positions count down from the top, so the height is flipped: a ball at 0
            // gives 360 and one at 2.2 gives 180.
            pong.World.Injector.MoveTo(new Vector2(640f, 720f * (1f - (pong.BallPosition.Y + 4.4f) / 8.8f)));
            pong.World.Step(0.1f);
            var p = pong.BallPosition;
            // The left side has no wall, so there the bound is the field's full half width.
            Assert.InRange(p.X, -PongField.HalfWidth, inner.X);
            Assert.InRange(p.Y, -inner.Y, inner.Y);
            var v = pong.Ball.rb!.Velocity;
            // A velocity of zero belongs to a lost ball, which is stopped; otherwise bounces may
            // change the direction but not the speed.
            if (v != Vector2.Zero) Assert.Equal(PongField.Speed, v.Length(), 2);
            walls = pong.Ball.score;
        }
        Assert.True(walls >= 15, $"only {walls} wall contacts");
    }
}
