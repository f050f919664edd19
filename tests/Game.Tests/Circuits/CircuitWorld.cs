using System.Globalization;
using System.Numerics;
using CircuitWorkshop;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Circuits.Editor;
using CircuitWorkshop.Core;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Circuits;

/// <summary>
/// The workshop scene of one circuit on a headless world, its pieces all in place and the assembly completed. The device
/// clock reads Friday 3 March 2023, 9:05 PM; the culture is US English.
/// </summary>
internal sealed class CircuitWorld : GameRun
{
    public static readonly DateTime FridayEvening = new(2023, 3, 3, 21, 5, 0);

    private readonly CultureInfo _culture;

    public CircuitWorld(int level, int width = 1280, int height = 720)
        : base(SceneNames.CircuitAssembling, UsEnglish(new GameStart
        {
            Width = width, Height = height, Clock = new FixedClock(FridayEvening), Sound = true,
            Stored = [(GlobalValues.Keys.Level, level), (GlobalValues.Keys.LevelStage, 3)],
        }, out var culture))
    {
        _culture = culture;
        Frames(3);
        LevelWorld.Assemble(Level);
        Manager.assemblingCompleteDeeds();
        Frames(1);
    }

    public FixedClock Clock => (FixedClock)World.DeviceClock;

    public GameManager Manager => World.MainCamera!.GetComponent<GameManager>()!;

    public CodeEditorPanel Editor => Manager.codeEditor!;

    public Toast Toast => Toast.current!;

    public GameObject Level => Manager.CurrLevel!.GameObject;

    public LevelParts Parts => Level.GetComponent<LevelParts>()!;

    public T Stage<T>() where T : CircuitTestStage => Level.GetComponent<T>()!;

    public int Step => Manager.currHint;

    /// <summary>True once the test has started the workshop's testing-complete sequence.</summary>
    public bool Completed => Manager.testingCompleteDeedsDone;

    /// <summary>The supply press as the board control sends it.</summary>
    public void Supply() => Level.GetComponent<ISupplyButtonReceiver>()!.SupplyButtonClicked();

    /// <summary>A tap on the Arduino board: the press first clears any UI selection, as every press off the UI does.</summary>
    public void TapBoard(IArduinoReceiver stage)
    {
        World.Events.Selected = null;
        stage.ArduinoCliked();
    }

    /// <summary>Steps whole frames covering the given seconds.</summary>
    public new void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    /// <summary>Clicks an active button where the player sees it.</summary>
    public void Click(Button button) => Click(button.GameObject);

    /// <summary>The object's own line of the printed tree, as a script's 'tree' shows it.</summary>
    public static string TreeLine(GameObject obj)
    {
        var output = new StringWriter();
        TreePrinter.Write(output, obj);
        return output.ToString().Split('\n')[0].TrimEnd();
    }

    /// <summary>The toast box's heading and message, or nulls when no box is on screen.</summary>
    public (string? Heading, string? Message) ToastBox =>
        Toast.ToastLayer is { ActiveSelf: true } ? (Toast.headingText!.Content, Toast.alertMessageTxt!.Content) : (null, null);

    public static Vector2 Centre(RectTransform rect) => rect.GetScreenRect().Center;

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    // The sketches and the clock's lines read the current culture from the first frame on.
    private static GameStart UsEnglish(GameStart start, out CultureInfo previous)
    {
        previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        return start;
    }
}
