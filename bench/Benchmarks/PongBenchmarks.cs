using System.Numerics;
using BenchmarkDotNet.Attributes;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Pong;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Benchmarks;

/// <summary>One frame of the workshop with circuit 4 assembled and a Pong game in play on its TFT: the paddle held
/// and following the ball, the ball bouncing, the screen repainted.</summary>
/// <remarks>The score is put back to 0 every frame so the game never reaches its end.</remarks>
[MemoryDiagnoser]
public class PongBenchmarks
{
    private const float FrameSeconds = 1f / 60f;

    private World _world = null!;
    private BallScripts _ball = null!;
    private Rigidbody2D _ballBody = null!;
    private Transform _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        Singletons.Isolate();
        var prefs = new MemoryPreferences();
        prefs.SetInt(GlobalValues.Keys.TutorialLevel, 1);
        prefs.SetInt(GlobalValues.Keys.Level, 4);
        _world = new World(new HeadlessPlatform(1280, 720), prefs, new SeededRandom(1), new FixedClock(new DateTime(2025, 1, 6, 10, 30, 0)));
        new CircuitWorkshopGame(new GameSettings(), null).Install(_world);
        _world.Scenes.LoadScene(SceneNames.CircuitAssembling);
        Steps(3);
        var manager = _world.MainCamera!.GetComponent<GameManager>()!;
        Assemble(manager);
        Steps(600);
        // A touch stops the camera's slow orbit around the board, as the player's first touch does.
        _world.Injector.Click(new Vector2(640f, 120f));
        Steps(3);

        var stage = manager.CurrLevel!.GameObject.GetComponent<Level4>()!;
        manager.currHint = 1;
        stage.SupplyButtonClicked();
        stage.compileCode();
        stage.TactileBtnClicked();
        _ball = stage.pongGame!.GameObject.GetComponentInChildren<BallScripts>()!;
        _ballBody = _ball.GetComponent<Rigidbody2D>()!;
        _game = stage.pongGame;
        stage.pongGame.GameObject.GetComponentInChildren<PongPlayerScript>()!.potentiometerCliked = true;
        for (var i = 0; i < 600; i++) Frame();
        CheckInPlay();
    }

    /// <summary>Fails the run when the game ended on the way, so the figures are those of a game in play.</summary>
    [GlobalCleanup]
    public void CheckInPlay()
    {
        if (!_game.GameObject.ActiveSelf || _ballBody.Velocity == Vector2.Zero) throw new InvalidOperationException("The Pong game is not in play.");
    }

    /// <summary>Steps one frame with the pointer at the ball's height.</summary>
    [Benchmark]
    public void Frame()
    {
        var y = (_ballBody.Position.Y + PongPlayerScript.PointerReach) / (2f * PongPlayerScript.PointerReach);
        _world.Injector.MoveTo(new Vector2(640f, 720f * (1f - y)));
        _ball.score = 0;
        _world.Step(FrameSeconds);
    }

    private void Steps(int count)
    {
        for (var i = 0; i < count; i++) _world.Step(FrameSeconds);
    }

    // Drags every piece from its scroller cell onto its target, as the player does.
    private void Assemble(GameManager manager)
    {
        var level = manager.CurrLevel!;
        var targets = level.GetChild(1);
        for (var g = 0; g < targets.ChildCount; g++)
        {
            var group = targets.GetChild(g);
            var name = group.GameObject.Name;
            while (group.ChildCount > 0 && !group.IsDestroyed)
            {
                var cell = _world.Find("Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/" + name)!;
                var drop = level.Find("DropPoints/" + name + "/" + group.GetChild(0).GameObject.Name)!;
                var to = manager.topViewCamera!.WorldToScreenPoint(drop.Position);
                _world.Injector.Drag(RectTransform.Ensure(cell).GetScreenRect().Center, new Vector2(to.X, to.Y), 40);
                while (_world.Injector.IsBusy) _world.Step(FrameSeconds);
                Steps(1);
            }
        }
    }
}
