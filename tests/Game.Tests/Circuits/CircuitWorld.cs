using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Editor;
using CircuitWorkshop.Levels;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Circuits;

/// <summary>
/// A small headless workshop: a main camera with the controller, a canvas with the code editor and the toasts, and one
/// level object loaded and assembled. The device clock reads Friday 3 March 2023, 9:05 PM; the culture is US English.
/// </summary>
internal sealed class CircuitWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public static readonly DateTime FridayEvening = new(2023, 3, 3, 21, 5, 0);

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public CircuitWorld(int level, int width = 1280, int height = 720)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Platform = new HeadlessPlatform(width, height);
        GlobalValues.Attach(Prefs);
        World = new World(Platform, Prefs, new SeededRandom(1), Clock);
        var camera = World.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        Manager = camera.AddComponent<GameManager>();
        var canvas = World.Create("Canvas").AddComponent<Canvas>();
        Editor = CodeEditorPanelBuilder.Build(canvas.Transform);
        Toast = ToastBuilder.Build(canvas.Transform);
        Manager.codeEditor = Editor;
        Level = LevelModels.Build(World, level);
        Parts = Level.GetComponent<LevelParts>()!;
        Game.Tests.Levels.LevelWorld.Assemble(Level);
        Frames(1);
        Manager.assemblingCompleted = true;
    }

    public HeadlessPlatform Platform { get; }

    public MemoryPreferences Prefs { get; } = new();

    public FixedClock Clock { get; } = new(FridayEvening);

    public World World { get; }

    public GameManager Manager { get; }

    public CodeEditorPanel Editor { get; }

    public Toast Toast { get; }

    public GameObject Level { get; }

    public LevelParts Parts { get; }

    public T Stage<T>() where T : CircuitTestStage => Level.GetComponent<T>()!;

    public int Step => Manager.currHint;

    /// <summary>The supply press as the board control sends it.</summary>
    public void Supply() => Level.GetComponent<ISupplyButtonReceiver>()!.SupplyButtonClicked();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(Frame);
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    /// <summary>A tap on the Arduino board: the press first clears any UI selection, as every press off the UI does.</summary>
    public void TapBoard(IArduinoReceiver stage)
    {
        World.Injector.Click(new Vector2(2, 2));
        Frames(2);
        stage.ArduinoCliked();
    }

    /// <summary>Clicks an active button where the player sees it.</summary>
    public void Click(Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, button.GameObject.Name + " is not shown");
        World.Injector.Click(RectTransform.Ensure(button.GameObject).GetScreenRect().Center);
        Frames(3);
    }

    /// <summary>The toast box's heading and message, or nulls when no box is on screen.</summary>
    public (string? Heading, string? Message) ToastBox =>
        Toast.ToastLayer is { ActiveSelf: true } ? (Toast.headingText!.Content, Toast.alertMessageTxt!.Content) : (null, null);

    public static Vector2 Centre(RectTransform rect) => rect.GetScreenRect().Center;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;
}
