namespace CircuitWorkshop.Circuits;

/// <summary>The LED chaser's Arduino sketch, as the code editor types it.</summary>
/// <remarks>It keeps its authors' own mix of tabs, spaces, LF and CR LF line ends; the editor shows it as typed.</remarks>
public static class LedChaserSketch
{
    private const string Lf = "\n";
    private const string CrLf = "\r\n";

    /// <summary>The LED chaser's sketch: a bit shifted through the 74HC595 one way and back, 720 characters.</summary>
    public static readonly string Text = string.Concat(
    [
        "int latchPin = 8;", Lf,
        "int clockPin = 12;", CrLf,
        "int dataPin = 11;", Lf,
        " ", Lf,
        "void setup()", Lf,
        "{  ", CrLf,
        "\tpinMode(latchPin, OUTPUT);", CrLf,
        "\tpinMode(clockPin, OUTPUT);", CrLf,
        "\tpinMode(dataPin, OUTPUT);", CrLf,
        "}", CrLf,
        "", CrLf,
        "// The loop function runs over and over again forever", CrLf,
        "", CrLf,
        "void loop() ", CrLf,
        "{", CrLf,
        "   for(int numberToDisplay = 1; numberToDisplay < 256; numberToDisplay*=2)", CrLf,
        "   {", CrLf,
        "   \t\tdigitalWrite(latchPin, LOW);", CrLf,
        "   \t\tshiftOut(dataPin, clockPin, MSBFIRST, numberToDisplay);", CrLf,
        "   \t\tdigitalWrite(latchPin, HIGH);", CrLf,
        "   \t\tdelay(100);", CrLf,
        "   }", CrLf,
        "   for(int numberToDisplay = 256; numberToDisplay > 1; numberToDisplay/=2)", CrLf,
        "   {", CrLf,
        "   \t\tdigitalWrite(latchPin, LOW);", CrLf,
        "   \t\tshiftOut(dataPin, clockPin, MSBFIRST, numberToDisplay);", CrLf,
        "   \t\tdigitalWrite(latchPin, HIGH);", CrLf,
        "   \t\tdelay(100);", CrLf,
        "   }", CrLf,
        "}",
    ]);
}
