using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Pong;
using CircuitWorkshop.Levels;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Game.Tests.Levels;

namespace Game.Tests.Circuits;

/// <summary>Circuit 4 assembled on a headless workshop bench: a camera in front of the board, the workshop
/// controller with the assembly complete, and helpers that press the board's parts and steer the pointer.</summary>
internal sealed class PongWorld
{
    public const float Frame = 1f / 60f;

    public PongWorld(int seed = 4)
    {
        World = new World(Platform, new MemoryPreferences(), new SeededRandom(seed), new FixedClock(new DateTime(2024, 5, 1, 10, 0, 0)));
        LevelModels.Register(World.Resources);
        var eye = World.Create("Main Camera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(2f, 11f, -9f);
        eye.Transform.Rotation = MathUtil.LookRotation(new Vector3(2f, 0f, 2f) - eye.Transform.Position, Vector3.UnitY);
        eye.AddComponent<Camera>();
        Manager = eye.AddComponent<GameManager>();
        Manager.assemblingCompleted = true;
        Level = World.Resources.Load(LevelModels.Path(4))!;
        LevelWorld.Assemble(Level);
        Parts = Level.GetComponent<LevelParts>()!;
        Stage = Level.GetComponent<Level4>()!;
        Ball = Stage.pongGame!.GameObject.GetComponentInChildren<BallScripts>(includeInactive: true)!;
        Paddle = Stage.pongGame!.GameObject.GetComponentInChildren<PongPlayerScript>(includeInactive: true)!;
        Frames(1);
    }

    public HeadlessPlatform Platform { get; } = new();

    public World World { get; }

    public GameManager Manager { get; }

    public GameObject Level { get; }

    public LevelParts Parts { get; }

    public Level4 Stage { get; }

    public BallScripts Ball { get; }

    public PongPlayerScript Paddle { get; }

    public bool GameShown => Stage.pongGame!.GameObject.ActiveSelf;

    public Vector2 BallPosition => Ball.rb!.Position;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(Frame);
    }

    public void Run(double seconds)
    {
        var end = World.Clock.RealTime + seconds - 1e-6;
        while (World.Clock.RealTime < end) World.Step(Frame);
    }

    /// <summary>Presses and releases on a board part as a player would, through the camera.</summary>
    public void Tap(GameObject part)
    {
        World.Injector.Click(On(part));
        Frames(2);
    }

    /// <summary>Presses on a board part and keeps holding.</summary>
    public void Hold(GameObject part)
    {
        World.Injector.Press(On(part));
        Frames(1);
    }

    /// <summary>Moves the held pointer to a height, in pixels from the screen's bottom edge, for one frame.</summary>
    public void PointAt(float pixelsFromBottom)
    {
        World.Injector.MoveTo(new Vector2(Platform.ScreenSize.X * 0.5f, Platform.ScreenSize.Y - pixelsFromBottom));
        Frames(1);
    }

    /// <summary>Moves the held pointer so that the paddle goes to a height in the field.</summary>
    public void SteerPaddleTo(float height) =>
        PointAt((height + PongPlayerScript.PointerReach) / (2f * PongPlayerScript.PointerReach) * Platform.ScreenSize.Y);

    /// <summary>Plays from the supply to a running game: supply on, compiled, tactile switch pressed.</summary>
    public void StartGame()
    {
        Tap(Parts.SupplyButton.GameObject);
        Tap(Parts.Arduino!);
        Stage.compileCode();
        Tap(Parts.TactileButton!);
    }

    private Vector2 On(GameObject part)
    {
        var why = PlayerReach.Press(part, out var point);
        if (why is not null) throw new InvalidOperationException($"{part.Path} {why}");
        return point;
    }
}
