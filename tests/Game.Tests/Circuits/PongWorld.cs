using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Pong;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.State;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;
using Game.Tests.Workshop;

namespace Game.Tests.Circuits;

/// <summary>Circuit 4 assembled in the headless workshop, with helpers that press the board's parts through the
/// player's camera and steer the pointer.</summary>
internal sealed class PongWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly WorkshopWorld _workshop;

    public PongWorld()
    {
        _workshop = new WorkshopWorld((GlobalValues.Keys.TutorialLevel, 1), (GlobalValues.Keys.Level, 4));
        _workshop.AssembleAll();
        // The first hint opens 5 s after the assembly and is gone 2.25 s later.
        Run(8);
        Level = _workshop.Level.GameObject;
        Parts = Level.GetComponent<LevelParts>()!;
        Stage = Level.GetComponent<Level4>()!;
        Ball = Stage.pongGame!.GameObject.GetComponentInChildren<BallScripts>(includeInactive: true)!;
        Paddle = Stage.pongGame!.GameObject.GetComponentInChildren<PongPlayerScript>(includeInactive: true)!;
    }

    public HeadlessPlatform Platform => _workshop.Platform;

    public World World => _workshop.World;

    public GameManager Manager => _workshop.Manager;

    public GameObject Level { get; }

    public LevelParts Parts { get; }

    public Level4 Stage { get; }

    public BallScripts Ball { get; }

    public PongPlayerScript Paddle { get; }

    public bool GameShown => Stage.pongGame!.GameObject.ActiveSelf;

    /// <summary>The ball's place in the field, in field units.</summary>
    public Vector2 BallPosition => new(Ball.Transform.LocalPosition.X, Ball.Transform.LocalPosition.Y);

    public void Frames(int count) => _workshop.Frames(count);

    public void Run(double seconds) => _workshop.Seconds(seconds);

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

    /// <summary>Plays from the supply to a running game: supply on, the sketch typed and compiled, tactile switch pressed.</summary>
    public void StartGame()
    {
        Tap(Parts.SupplyButton.GameObject);
        Compile();
        Tap(Parts.TactileButton!);
    }

    /// <summary>Opens the code editor from the Arduino, types the sketch, compiles it and waits for the editor to close.</summary>
    public void Compile()
    {
        Tap(Parts.Arduino!);
        Run(0.6);
        Click(Manager.codeEditor!.insertCodeBtn);
        Run(5.2);
        Click(Manager.codeEditor.compileBtn);
        Run(0.6);
    }

    /// <summary>Clicks a shown button where the player sees it.</summary>
    public void Click(Button button)
    {
        var at = RectTransform.Ensure(button.GameObject).GetScreenRect().Center;
        if (World.Events.Raycast(at) != button.GameObject) throw new InvalidOperationException($"{button.GameObject.Path} is not under the pointer");
        World.Injector.Click(at);
        Frames(2);
    }

    public void Dispose() => _workshop.Dispose();

    private Vector2 On(GameObject part)
    {
        var why = PlayerReach.Press(part, out var point);
        if (why is not null) throw new InvalidOperationException($"{part.Path} {why}");
        return point;
    }
}
