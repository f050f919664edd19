using System.Numerics;
using CircuitWorkshop.Art.Parts;
using Engine.Physics;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>The Pong play field's measures and tuning, in field units (the local units of the game's root object).</summary>
/// <remarks>
/// The field fills the TFT's 128 x 160 pixels, 18 pixels to a unit, with its origin at the screen's centre and y up.
/// The physics solver works in these units as metres, so the ball (a third of a unit across) and the field (about
/// 7 by 9) sit in the sizes it handles best.
/// </remarks>
public static class PongField
{
    /// <summary>TFT pixels per field unit.</summary>
    public const float PixelsPerUnit = 18f;

    /// <summary>Half the field's width: the screen's left and right edges.</summary>
    public const float HalfWidth = TftDisplayModel.ScreenWidth / PixelsPerUnit / 2f;

    /// <summary>Half the field's height: the screen's top and bottom edges.</summary>
    public const float HalfHeight = TftDisplayModel.ScreenHeight / PixelsPerUnit / 2f;

    /// <summary>The visible thickness of the top, bottom and far walls (3 pixels).</summary>
    public const float WallThickness = 3f / PixelsPerUnit;

    /// <summary>How far the wall and ground bodies reach beyond the screen's edge, so that nothing passes through them.</summary>
    public const float WallDepth = 1f;

    /// <summary>Radius of the ball (3 pixels).</summary>
    public const float BallRadius = 3f / PixelsPerUnit;

    /// <summary>Size of the paddle (4 by 25 pixels): at its highest, 3.57, it stops just under the top wall.</summary>
    public static readonly Vector2 PaddleSize = new(4f / PixelsPerUnit, 1.4f);

    /// <summary>The paddle's distance from the field's centre, on the ground's side.</summary>
    public const float PaddleX = -HalfWidth + 12f / PixelsPerUnit;

    /// <summary>Where the ball waits for its first push: low on the paddle's side, so that its first return, after the
    /// far wall and the top, comes back to a paddle still in the middle, nearly three seconds after the start.</summary>
    public static readonly Vector2 BallStart = new(-2f, -3f);

    /// <summary>Mass of the ball: the push of (200, 200) over one 0.02 s step sends it off at (4, 4) units a second.</summary>
    public const float BallMass = 1f;

    /// <summary>Walls, paddle and ball give back all the speed they meet.</summary>
    public const float Bounciness = 1f;

    /// <summary>The ball's push when a game starts or is retried.</summary>
    public static readonly Vector2 Push = new(200f, 200f);

    /// <summary>The speed the ball keeps, in units a second: what the push gives it (about 5.7, 100 pixels a second).</summary>
    public static float Speed => Push.Length() * Physics2DWorld.FixedStep / BallMass;

    /// <summary>Maps a point of the field to TFT pixels (x right, y down).</summary>
    public static Vector2 ToPixels(Vector2 field) =>
        new(TftDisplayModel.ScreenWidth / 2f + field.X * PixelsPerUnit, TftDisplayModel.ScreenHeight / 2f - field.Y * PixelsPerUnit);
}
