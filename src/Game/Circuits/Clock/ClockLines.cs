using System.Globalization;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Circuits.Tft;

namespace CircuitWorkshop.Circuits;

/// <summary>One line of the clock's screen: its text and the pixel scale it is drawn at.</summary>
public readonly record struct ClockLine(string Text, int Scale);

/// <summary>
/// What the date-and-time circuit shows for a moment: the weekday small, the time large and the date small, each line
/// dropping a scale where it would not fit across the screen with a margin on both sides.
/// </summary>
public static class ClockLines
{
    /// <summary>The scale of the weekday and the date.</summary>
    public const int SmallScale = 2;

    /// <summary>The scale of the time.</summary>
    public const int LargeScale = 4;

    /// <summary>Pixels kept clear at each side of a line.</summary>
    public const int SideMargin = 2;

    /// <summary>The three lines for a moment, month names and designators in a culture.</summary>
    public static (ClockLine Day, ClockLine Time, ClockLine Date) Of(DateTime now, CultureInfo culture) =>
        (Fit(ClockText.Day(now), SmallScale), Fit(ClockText.Time(now, culture), LargeScale), Fit(ClockText.Date(now, culture), SmallScale));

    /// <summary>A line at the largest scale up to the given one at which it fits across the screen.</summary>
    public static ClockLine Fit(string text, int scale)
    {
        while (scale > 1 && TftPainter.TextWidth(text, scale) > TftDisplayModel.ScreenWidth - 2 * SideMargin) scale--;
        return new ClockLine(text, scale);
    }
}
