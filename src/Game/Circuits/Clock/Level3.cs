using System.Globalization;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Circuits.Tft;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// Circuit 3's test: an Arduino Nano showing the weekday, time and date on a TFT. Once the sketch is compiled, the Nano's
/// button shows them and completes the test; from then on the display follows the supply.
/// </summary>
/// <remarks>
/// The screen is upright (128 by 160), so the sketch's three lines keep their order, colours and small-large-small
/// sizes but are centred; a line drops a size where it would not fit across. Each line is shown while its object is.
/// </remarks>
public sealed class Level3 : ArduinoTestStage
{
    private const int DayTop = 38;
    private const int TimeTop = 64;
    private const int DateTop = 108;
    private static readonly Color Orange = new(1f, 111f / 255f, 0f);

    /// <summary>The weekday line, small and orange.</summary>
    public TftText dayText = null!;

    /// <summary>The time line, large and white.</summary>
    public TftText timeText = null!;

    /// <summary>The date line, small and orange.</summary>
    public TftText dateText = null!;

    /// <inheritdoc />
    public override string[] hintList { get; } =
    [
        "Press red button on supply to make circuit complete.",
        "Tab Arduino to open Code editor. Then inser code and compile.",
        "Toggle buttons on Arduino Nano to Turn on TFT",
        "Press deliver Btn to deliver the order.",
    ];

    /// <inheritdoc />
    protected override string SketchName => "DateAndTime.ino";

    /// <inheritdoc />
    protected override string CreateSketch() => ClockSketch.For(World.DeviceClock.Now, CultureInfo.CurrentCulture);

    /// <inheritdoc />
    protected override void EnterScene()
    {
        SetSupply(false);
        if (Parts.TftScreen is not { } screenRenderer) return;
        var screen = screenRenderer.GameObject.AddComponent(new TftScreen { Background = Color.Black });
        dayText = Line(screen, "Day", DayTop, ClockLines.SmallScale, Orange);
        timeText = Line(screen, "Time", TimeTop, ClockLines.LargeScale, Color.White);
        dateText = Line(screen, "Date", DateTop, ClockLines.SmallScale, Orange);
    }

    /// <inheritdoc />
    public override void SupplyButtonClicked()
    {
        if (!PressAccepted) return;
        FirstSupplyStep();
        if (SupplyOn)
        {
            SetSupply(false);
            hideAllTexts();
            return;
        }
        SetSupply(true);
        if (Step >= 3) showAllTexts();
    }

    /// <summary>The Nano's button: after compiling, shows the date and time (supply or not) and completes the test.</summary>
    public override void ArduinoBtnClicked()
    {
        if (UiSelected || Step <= 1) return;
        MoveToStep(3);
        showAllTexts();
        StartCompletion();
    }

    /// <summary>Shows the three lines with a fresh reading of the device clock.</summary>
    public void showAllTexts()
    {
        if (dayText is null) return;
        var (day, time, date) = ClockLines.Of(World.DeviceClock.Now, CultureInfo.CurrentCulture);
        Show(dayText, day);
        Show(dateText, date);
        Show(timeText, time);
        dateText.GameObject.SetActive(true);
        timeText.GameObject.SetActive(true);
        dayText.GameObject.SetActive(true);
    }

    // A centred line on the screen, hidden until shown.
    private static TftText Line(TftScreen screen, string name, int top, int scale, Color color)
    {
        var obj = new GameObject(name, screen.Transform);
        obj.SetActive(false);
        return obj.AddComponent(new TftText { Screen = screen, X = TftDisplayModel.ScreenWidth / 2, Y = top, Scale = scale, Color = color, Centered = true });
    }

    private static void Show(TftText line, ClockLine shown)
    {
        line.text = shown.Text;
        line.Scale = shown.Scale;
    }

    /// <summary>Hides the three lines.</summary>
    public void hideAllTexts()
    {
        if (dayText is null) return;
        dateText.GameObject.SetActive(false);
        timeText.GameObject.SetActive(false);
        dayText.GameObject.SetActive(false);
    }
}
