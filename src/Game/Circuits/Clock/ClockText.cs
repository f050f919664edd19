using System.Globalization;

namespace CircuitWorkshop.Circuits;

/// <summary>The three clock readings the date-and-time circuit shows and its sketch spells out.</summary>
/// <remarks>The weekday is always English; month names and the AM/PM designators are those of the given culture.</remarks>
public static class ClockText
{
    private const string TimePattern = "h:mm tt";
    private const string DatePattern = "MMMM dd, yyyy";

    /// <summary>The English name of the weekday, "Sunday" to "Saturday".</summary>
    public static string Day(DateTime now) => CultureInfo.InvariantCulture.DateTimeFormat.GetDayName(now.DayOfWeek);

    /// <summary>The time as "h:mm tt": hour 1 to 12 without a leading zero, two-digit minutes, the designator.</summary>
    public static string Time(DateTime now, CultureInfo culture) => now.ToString(TimePattern, culture);

    /// <summary>The date as "MMMM dd, yyyy": full month name, two-digit day, four-digit year.</summary>
    public static string Date(DateTime now, CultureInfo culture) => now.ToString(DatePattern, culture);
}
