using System.Numerics;
using CircuitWorkshop;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Workshop;

/// <summary>The whole game on the headless host with the run's sound manager, started straight in the workshop.</summary>
internal sealed class WorkshopWorld : GameRun
{
    public const string Content = "Canvas/Stage/ScrollerBar/Scroller/Viewport/Content";

    public WorkshopWorld(params (string Key, int Value)[] stored) : this(1280, 720, stored) { }

    public WorkshopWorld(int width, int height, params (string Key, int Value)[] stored) : this(new MemoryPreferences(), width, height, stored) { }

    /// <summary>The workshop on a store of the test's own, filled with the given values first.</summary>
    public WorkshopWorld(IPreferences prefs, params (string Key, int Value)[] stored) : this(prefs, 1280, 720, stored) { }

    private WorkshopWorld(IPreferences prefs, int width, int height, (string Key, int Value)[] stored)
        : base(SceneNames.CircuitAssembling, new GameStart { Width = width, Height = height, Sound = true, Store = prefs, Stored = stored }) => Frames(3);

    public GameManager Manager => World.MainCamera!.GetComponent<GameManager>()!;

    public Transform Level => Manager.CurrLevel!;

    public Toast Toast => Toast.current!;

    /// <summary>The heading and message of the toast box.</summary>
    public (string Heading, string Message) Box => (Toast.headingText!.Content, Toast.alertMessageTxt!.Content);

    /// <summary>The design events sent so far, without the product name and version in front.</summary>
    public string[] Events => Analytics.Of(World).Events().Select(e => e.Identifier[EventPrefix.Length..]).ToArray();

    private const string EventPrefix = "Circuit Workshop:1.0.0";

    public GameObject Cell(string group) => World.Find(Content + "/" + group) ?? throw new InvalidOperationException($"no cell {group}");

    public string Label(string group) => Cell(group).Transform.GetChild(0).GameObject.GetComponent<Text>()!.Content;

    public int TargetsLeft(int group) => Level.GetChild(1).GetChild(group).ChildCount;

    /// <summary>Where the pointer puts a piece in line with its target, as the top view shows it.</summary>
    public Vector2 DropPoint(string group, string piece)
    {
        var marker = Level.Find("DropPoints/" + group + "/" + piece)!;
        var screen = Manager.topViewCamera!.WorldToScreenPoint(marker.Position);
        return new Vector2(screen.X, screen.Y);
    }

    public Vector2 Centre(GameObject ui) => RectTransform.Ensure(ui).GetScreenRect().Center;

    /// <summary>Drags from a cell to a screen point in pointer steps, then lets a frame pass.</summary>
    public void Drag(string group, Vector2 to, int steps = 40)
    {
        World.Injector.Drag(Centre(Cell(group)), to, steps);
        RunInput();
    }

    /// <summary>Presses on a cell and moves part of the way, holding the pointer down; <see cref="Release"/> ends the gesture.</summary>
    public void Hold(string group, Vector2 to, int steps = 20)
    {
        World.Injector.Hold(Centre(Cell(group)), to, steps);
        RunInput();
    }

    public void Release(Vector2 at)
    {
        World.Injector.Release(at);
        RunInput();
    }

    /// <summary>Drags the next piece of a group onto its target.</summary>
    public void Place(string group)
    {
        var targets = Level.GetChild(1).Find(group)!;
        Drag(group, DropPoint(group, targets.GetChild(0).GameObject.Name));
    }

    /// <summary>Places every piece of every group in scroller order.</summary>
    public void AssembleAll()
    {
        var targets = Level.GetChild(1);
        for (var g = 0; g < targets.ChildCount; g++)
        {
            var group = targets.GetChild(g);
            while (group.ChildCount > 0 && !group.IsDestroyed) Place(group.GameObject.Name);
        }
    }

    public T Stage<T>() where T : CircuitTestStage => Level.GameObject.GetComponent<T>()!;

    private void RunInput()
    {
        Host.RunUntil(() => !World.Injector.IsBusy, 1000 * Frame);
        Frames(1);
    }
}
