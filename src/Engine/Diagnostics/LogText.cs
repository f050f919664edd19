using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>Text made safe for a terminal or a log file: control characters are written as \uXXXX escapes.</summary>
public static class LogText
{
    /// <summary>
    /// The text with every control character (C0, DEL, C1) but the line feed escaped as \uXXXX, as in JSON; line
    /// endings of every kind become line feeds, so a caller can indent what follows one.
    /// </summary>
    public static string Escape(string text)
    {
        var lines = text.ReplaceLineEndings("\n");
        var first = FirstToEscape(lines);
        if (first < 0) return lines;
        var escaped = new StringBuilder(lines.Length + 16);
        escaped.Append(lines, 0, first);
        for (var i = first; i < lines.Length; i++)
        {
            var c = lines[i];
            if (NeedsEscape(c)) escaped.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else escaped.Append(c);
        }
        return escaped.ToString();
    }

    private static int FirstToEscape(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (NeedsEscape(text[i])) return i;
        }
        return -1;
    }

    private static bool NeedsEscape(char c) => char.IsControl(c) && c != '\n';
}
