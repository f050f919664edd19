/*
 * Checks what the game draws on the small TFT by reading pixels back from the screen's texture.
 * PongField.ToPixels turns field positions into pixels, so the expected spots follow the live ball
 * and paddle. Bytes and Pixels turn colours into comparable values.
 */
using System.Numerics;
using CircuitWorkshop.Circuits.Pong;
using CircuitWorkshop.Circuits.Tft;
using CircuitWorkshop.Gathering;
using Engine.Rendering;

namespace Game.Tests.Circuits;

public sealed class PongScreenTests
{
    [Fact]
    public void The_tft_shows_the_walls_the_paddle_the_ball_and_the_score_where_the_game_has_them()
    {
        using var pong = new PongWorld();
        pong.StartGame();
        pong.Run(0.5);
        var screen = pong.Parts.TftScreen!.Material!.Texture!;
        var background = pong.Stage.pongGameOnTFT!.Background;

        var ball = PongField.ToPixels(pong.BallPosition);
        var paddle = PongField.ToPixels(new Vector2(pong.Paddle.Transform.LocalPosition.X, pong.Paddle.Transform.LocalPosition.Y));
        Assert.Equal(Bytes(PongGameBuilder.Ink), Bytes(screen.GetPixel((int)ball.X, (int)ball.Y)));
        Assert.Equal(Bytes(PongGameBuilder.Ink), Bytes(screen.GetPixel((int)paddle.X, (int)paddle.Y)));
        // Two fixed points on the top and right walls; the left edge, checked next, is open and
        // shows plain background.
        Assert.Equal(Bytes(PongGameBuilder.Ink), Bytes(screen.GetPixel(64, 1)));
        Assert.Equal(Bytes(PongGameBuilder.Ink), Bytes(screen.GetPixel(126, 80)));
        Assert.Equal(Bytes(background), Bytes(screen.GetPixel(1, 80)));
        Assert.Contains(Bytes(PongGameBuilder.ScoreInk), Pixels(screen, 50, 8, 28, 21));
        Assert.DoesNotContain(Bytes(PongGameBuilder.AlertInk), Pixels(screen, 0, 60, 128, 20));
    }

    [Fact]
    public void A_lost_ball_puts_the_game_over_message_on_the_tft_and_a_hidden_game_leaves_it_lit_and_empty()
    {
        using var pong = new PongWorld();
        pong.StartGame();
        pong.Hold(pong.Parts.Knob!.GameObject);
        while (!pong.Ball.IsLost) pong.SteerPaddleTo(pong.BallPosition.Y > 0f ? -4f : 4f);
        // One more frame lets the screen be redrawn after the ball is lost.
        pong.Frames(1);
        var screen = pong.Parts.TftScreen!.Material!.Texture!;
        Assert.Contains(Bytes(PongGameBuilder.AlertInk), Pixels(screen, 0, 60, 128, 20));

        // Longer than the 2.5 s between a miss and the end of the game, so the field is hidden by
        // now and all 128 by 160 pixels must be background.
        pong.Run(3);
        Assert.False(pong.GameShown);
        Assert.All(Pixels(screen, 0, 0, 128, 160), p => Assert.Equal(Bytes(pong.Stage.pongGameOnTFT!.Background), p));
    }

    /// <summary>
    /// Rounds each channel to 0..255, so 0.2 becomes 51 and tiny float differences do not matter.
    /// Alpha is not compared.
    /// </summary>
    private static (byte, byte, byte) Bytes(Color c) => ((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f));

    private static List<(byte, byte, byte)> Pixels(Texture texture, int x, int y, int width, int height)
    {
        var pixels = new List<(byte, byte, byte)>();
        for (var py = y; py < y + height; py++)
        {
            for (var px = x; px < x + width; px++) pixels.Add(Bytes(texture.GetPixel(px, py)));
        }
        return pixels;
    }
}
