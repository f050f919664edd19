using System.Globalization;
using CircuitWorkshop.Circuits.Editor;
using CircuitWorkshop.Circuits.Tft;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// Circuit 3's test: an Arduino Nano showing the weekday, time and date on a TFT. Once the sketch is compiled, the Nano's
/// button shows them and completes the test; from then on the display follows the supply.
/// </summary>
/// <remarks>
/// The screen is upright (128 by 160), so the sketch's three lines keep their order, colours and small-large-small
/// sizes but are centred; the time drops a size where it would not fit across.
/// </remarks>
public sealed class Level3 : ArduinoTestStage
{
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
    protected override string CreateSketch() => Sketches.DateAndTime(World.DeviceClock.Now, CultureInfo.CurrentCulture);

    /// <inheritdoc />
    protected override void EnterScene()
    {
        SetSupply(false);
        var screenRenderer = Parts.TftScreen;
        if (screenRenderer?.Material?.Texture is not { } picture) return;
        var screen = screenRenderer.GameObject.AddComponent(new TftScreen { Picture = picture });
        dayText = screen.AddLine(y: 40, size: 2, Orange);
        timeText = screen.AddLine(y: 66, size: 4, Color.White);
        dateText = screen.AddLine(y: 106, size: 1, Orange);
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
        if (GMref is { currHint: >= 3 }) showAllTexts();
    }

    /// <summary>The Nano's button: after compiling, shows the date and time (supply or not) and completes the test.</summary>
    public override void ArduinoBtnClicked()
    {
        if (UiSelected || GMref is not { currHint: > 1 }) return;
        GMref.currHint = 3;
        showAllTexts();
        StartCompletion();
    }

    /// <summary>Shows the three lines with a fresh reading of the device clock.</summary>
    public void showAllTexts()
    {
        if (dayText is null) return;
        var now = World.DeviceClock.Now;
        var culture = CultureInfo.CurrentCulture;
        dayText.Content = ClockText.Day(now);
        dateText.Content = ClockText.Date(now, culture);
        timeText.Content = ClockText.Time(now, culture);
        dateText.Shown = true;
        timeText.Shown = true;
        dayText.Shown = true;
    }

    /// <summary>Hides the three lines.</summary>
    public void hideAllTexts()
    {
        if (dayText is null) return;
        dateText.Shown = false;
        timeText.Shown = false;
        dayText.Shown = false;
    }
}
