using System.Globalization;

namespace CircuitWorkshop.Circuits;

/// <summary>The date-and-time circuit's Arduino sketch, as the code editor types it.</summary>
/// <remarks>It keeps its authors' own mix of tabs, spaces and CR LF line ends; the editor shows it as typed.</remarks>
public static class ClockSketch
{
    private const string CrLf = "\r\n";
    private const string Quote = "\"";

    /// <summary>The date-and-time circuit's sketch, which writes the weekday, time and date of a moment on the TFT.</summary>
    public static string For(DateTime now, CultureInfo culture)
    {
        var day = ClockText.Day(now);
        var time = ClockText.Time(now, culture);
        var date = ClockText.Date(now, culture);
        return string.Concat(
        [
            "#include " + Quote + "SPI.h" + Quote, CrLf,
            "#include " + Quote + "TFT.h" + Quote, CrLf,
            "", CrLf,
            "int CS = 6;", CrLf,
            "int DC = 5;", CrLf,
            "int RES = 4;", CrLf,
            "", CrLf,
            "TFT screen(CS, DC, RES); // Create new TFT called screen, setting the CD, DC and RESET pins - SPI Based", CrLf,
            "// TFT screen(CS, DC, MOSI, SCLK, RES); // Software based", CrLf,
            "", CrLf,
            "void setup()", CrLf,
            "{", CrLf,
            "    screen.begin();                               // Initialise TFT screen", CrLf,
            "    screen.background(0, 0, 0);   \t\t\t\t   // Set background color to black", CrLf,
            "    ", CrLf,
            "\tscreen.setTextSize(0);     // Set text size to 0", CrLf,
            "    screen.stroke(255, 111, 0);                   // Set text color to orange                ", CrLf,
            "    screen.text(" + Quote + day + Quote + ", 60, 20);   // Display day on screen", CrLf,
            "    ", CrLf,
            "    screen.setTextSize(4);                        // Set text size to 0", CrLf,
            "    screen.stroke(255, 255, 255);                 // Set stroke to white", CrLf,
            "    screen.text(" + Quote + time + Quote + ", 25, 50); // Display time on screen", CrLf,
            "    ", CrLf,
            "    screen.setTextSize(0);                        // Set text size to 0", CrLf,
            "    screen.stroke(255, 111, 0);                 // Set text color to orange", CrLf,
            "    screen.text(" + Quote + " " + date + Quote + ", 50, 100); // Display date on screen", CrLf,
            "}", CrLf,
            "", CrLf,
            "void loop()", CrLf,
            "{", CrLf,
            "}",
        ]);
    }
}
