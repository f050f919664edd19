using System.Globalization;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// What the DIP switch circuit shows for its levers: the four levers, most significant first, read as a bit string
/// (a lever at rest reads 1), its value 0 to 15, and the display's character, the decimal digit or "E" past 9.
/// </summary>
public static class DipSwitchCode
{
    /// <summary>The highest value the display shows as a digit.</summary>
    public const int HighestDigit = 9;

    private static readonly string[] Digits = [.. Enumerable.Range(0, HighestDigit + 1).Select(d => d.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The bit string of four levers, most significant first: "1" for a lever at rest, "0" for a flipped one.</summary>
    public static string Bits(bool firstAtRest, bool secondAtRest, bool thirdAtRest, bool fourthAtRest) =>
        string.Concat(Bit(firstAtRest), Bit(secondAtRest), Bit(thirdAtRest), Bit(fourthAtRest));

    /// <summary>The value of a bit string.</summary>
    public static int Value(string bits) => Convert.ToInt32(bits, 2);

    /// <summary>The character the display shows for a value: "0" to "9", otherwise "E".</summary>
    public static string Shown(int value) => value is >= 0 and <= HighestDigit ? Digits[value] : "E";

    private static string Bit(bool atRest) => atRest ? "1" : "0";
}
