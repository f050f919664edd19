using System.Numerics;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Circuits.Tft;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>The parts of a built Pong game.</summary>
/// <param name="Root">The game's root (ball, paddle, walls, score and game-over text), hidden until a game starts.</param>
/// <param name="Screen">The TFT's lit picture, on the screen object.</param>
/// <param name="Ball">The ball.</param>
/// <param name="Paddle">The paddle.</param>
public sealed record PongGame(Transform Root, TftScreen Screen, BallScripts Ball, PongPlayerScript Paddle);

/// <summary>Builds the Pong game into circuit 4's display, potentiometer and knob: the play field lies on the TFT's
/// screen, and the 2D physics runs in its plane.</summary>
public static class PongGameBuilder
{
    /// <summary>The ball, paddle and walls.</summary>
    public static readonly Color Ink = Color.FromHex("#F2F5FF");

    /// <summary>The score, in the orange of the display's sketches.</summary>
    public static readonly Color ScoreInk = Color.FromHex("#FF6F00");

    /// <summary>The game-over message.</summary>
    public static readonly Color AlertInk = Color.FromHex("#FF4D5E");

    /// <summary>The first line under the game-over message.</summary>
    public const string RetryTop = "TAP TO";

    /// <summary>The second line under the game-over message.</summary>
    public const string RetryBottom = "RETRY";

    /// <summary>The game-over message.</summary>
    public const string GameOverLine = "GAME OVER";

    private static readonly PhysicsMaterial2D Bouncy = new() { Friction = 0f, Bounciness = PongField.Bounciness };

    /// <summary>Builds the game for a level whose parts have a TFT screen, a potentiometer and its knob.</summary>
    public static PongGame Build(LevelParts parts, Transform level)
    {
        var screenObject = parts.TftScreen?.GameObject ?? throw new InvalidOperationException("The Pong circuit needs its TFT screen.");
        var module = screenObject.Transform.Parent!;
        var screen = screenObject.AddComponent<TftScreen>();

        // The field sits on the screen beside it, not under it: hiding the lit picture must not pause the game.
        var root = PartObjects.Child(module, "Pong", screenObject.Transform.LocalPosition - new Vector3(0f, 0f, 0.01f));
        var scale = TftDisplayModel.ScreenAreaWidth / (2f * PongField.HalfWidth);
        root.Transform.LocalScale = new Vector3(scale, scale, scale);
        // Seen from the front the screen's right is the module's -X, so the field's x runs the other way.
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        root.AddComponent<PongPhysics>();

        var wallX = PongField.HalfWidth + PongField.WallDepth;
        Wall(root, screen, "Top Wall", PongRules.WallTag, new Vector2(0f, PongField.HalfHeight - PongField.WallThickness + PongField.WallDepth * 0.5f), new Vector2(2f * wallX, PongField.WallDepth), drawn: true);
        Wall(root, screen, "Bottom Wall", PongRules.WallTag, new Vector2(0f, -PongField.HalfHeight + PongField.WallThickness - PongField.WallDepth * 0.5f), new Vector2(2f * wallX, PongField.WallDepth), drawn: true);
        Wall(root, screen, "Far Wall", PongRules.WallTag, new Vector2(PongField.HalfWidth - PongField.WallThickness + PongField.WallDepth * 0.5f, 0f), new Vector2(PongField.WallDepth, 2f * PongField.HalfHeight), drawn: true);
        Wall(root, screen, "Ground", PongRules.GroundTag, new Vector2(-PongField.HalfWidth - PongField.WallDepth * 0.5f, 0f), new Vector2(PongField.WallDepth, 2f * PongField.HalfHeight), drawn: false);

        var score = Text(root.Transform, screen, "Score", "0", 8, 3, ScoreInk);
        var gameOver = Text(root.Transform, screen, "Game Over", GameOverLine, 62, 2, AlertInk);
        // Two lines at twice the size: one line of small letters cannot be read on a screen this small at the workshop's zoom.
        Text(gameOver.Transform, screen, "Retry", RetryTop, 84, 2, Ink);
        Text(gameOver.Transform, screen, "Retry 2", RetryBottom, 102, 2, Ink);
        gameOver.GameObject.SetActive(false);

        var paddle = Paddle(root, screen, parts);
        var ball = Ball(root, screen, level);
        ball.scoreText = score;
        ball.gameOverTxt = gameOver;

        screenObject.Transform.Parent!.Parent!.GameObject.AddComponent(new PongRetryButton { ball = ball });
        root.SetActive(false);
        return new PongGame(root.Transform, screen, ball, paddle);
    }

    private static void Wall(GameObject root, TftScreen screen, string name, string tag, Vector2 centre, Vector2 size, bool drawn)
    {
        var wall = PartObjects.Child(root.Transform, name, new Vector3(centre, 0f));
        wall.Tag = tag;
        wall.AddComponent(new BoxCollider2D { Size = size, Material = Bouncy });
        if (drawn) wall.AddComponent(new PongSprite { Screen = screen, Color = Ink, Order = 1 });
    }

    private static TftText Text(Transform parent, TftScreen screen, string name, string text, int top, int scale, Color color)
    {
        var obj = PartObjects.Child(parent, name);
        return obj.AddComponent(new TftText { Screen = screen, text = text, X = TftDisplayModel.ScreenWidth / 2, Y = top, Scale = scale, Color = color, Centered = true });
    }

    private static PongPlayerScript Paddle(GameObject root, TftScreen screen, LevelParts parts)
    {
        var obj = PartObjects.Child(root.Transform, "Paddle", new Vector3(PongField.PaddleX, 0f, 0f));
        obj.Tag = "paddle";
        obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, FreezeRotation = true });
        obj.AddComponent(new BoxCollider2D { Size = PongField.PaddleSize, Material = Bouncy });
        obj.AddComponent(new PongSprite { Screen = screen, Color = Ink, Order = 2 });
        // The paddle waits for the potentiometer to be held, as the move hint shows.
        var player = obj.AddComponent(new PongPlayerScript { moveHint = MoveHint(parts), potentiometerCliked = false });
        if (parts.Potentiometer is { } pot) pot.AddComponent(new PotentiometerPongGame { player = player, knob = parts.Knob });
        parts.Knob?.GameObject.AddComponent(new PotentiometerPongGame { player = player });
        return player;
    }

    private static BallScripts Ball(GameObject root, TftScreen screen, Transform level)
    {
        var obj = PartObjects.Child(root.Transform, "Ball", new Vector3(PongField.BallStart, 0f));
        obj.AddComponent(new Rigidbody2D { Mass = PongField.BallMass, GravityScale = 0f, FreezeRotation = true, Material = Bouncy });
        obj.AddComponent(new CircleCollider2D { Radius = PongField.BallRadius });
        obj.AddComponent(new PongSprite { Screen = screen, Color = Ink, Order = 3 });
        var ball = obj.AddComponent(new BallScripts { level = level });
        obj.AddComponent<PongBounce>();
        return ball;
    }

    // A yellow arrow pointing down at the knob, hidden until a game shows.
    private static GameObject? MoveHint(LevelParts parts)
    {
        if (parts.Knob is not { } knob || parts.Potentiometer is not { } pot) return null;
        var above = pot.Transform.InverseTransformPoint(knob.Position) + new Vector3(0f, 1.2f, 0f);
        var hint = PartObjects.Child(pot.Transform, "Move Hint", above);
        var arrow = new MeshBuilder { Color = Color.FromHex("#FFD23F") };
        arrow.AddFrustum(new Vector3(0f, 0.2f, 0f), 0f, 0.3f, 0.4f, 12);
        arrow.AddCylinder(new Vector3(0f, 0.65f, 0f), 0.1f, 0.5f, 10);
        PartObjects.Render(hint, arrow, PartMaterials.Lit("Move Hint", Color.White))!.CastShadows = false;
        hint.AddComponent<PongMoveHint>();
        hint.SetActive(false);
        return hint;
    }
}
