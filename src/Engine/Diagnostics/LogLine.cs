using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>The text form of one log line: "time level message", control characters escaped, continuation lines indented.</summary>
public static class LogLine
{
    /// <summary>Formats a line as "yyyy-MM-dd HH:mm:ss.fff LEVEL message".</summary>
    public static string Format(DateTime time, LogLevel level, string message)
    {
        var escaped = LogText.Escape(message);
        var text = escaped.Contains('\n') ? escaped.Replace("\n", "\n    ", StringComparison.Ordinal) : escaped;
        return string.Create(CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss.fff} {Name(level)} {text}");
    }

    /// <summary>The fixed-width upper-case name of a level.</summary>
    public static string Name(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
