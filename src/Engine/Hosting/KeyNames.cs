using Engine.Input;

namespace Engine.Hosting;

/// <summary>Key names as scripts write them: the key's own name in any case, a digit, or a common alias.</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape,
        ["return"] = Key.Enter,
        ["del"] = Key.Delete,
        ["alt"] = Key.LeftAlt,
        ["shift"] = Key.LeftShift,
        ["ctrl"] = Key.LeftControl,
        ["control"] = Key.LeftControl,
        ["pgup"] = Key.PageUp,
        ["pgdn"] = Key.PageDown,
    };

    /// <summary>Reads a key name, or a modifier and a key joined by '+' ("shift+tab"); the modifier is <see cref="Key.None"/> when there is none.</summary>
    public static bool TryParseChord(string text, out Key key, out Key modifier)
    {
        modifier = Key.None;
        var plus = text.IndexOf('+');
        if (plus <= 0) return TryParse(text, out key);
        key = Key.None;
        return TryParse(text[..plus], out modifier) && IsModifier(modifier) && TryParse(text[(plus + 1)..], out key) && !IsModifier(key);
    }

    private static bool IsModifier(Key key) =>
        key is Key.LeftShift or Key.RightShift or Key.LeftControl or Key.RightControl or Key.LeftAlt or Key.RightAlt;

    /// <summary>Reads a key name; false for an unknown name.</summary>
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }
        if (Aliases.TryGetValue(name, out key)) return true;
        if (name.Length == 0 || !char.IsAsciiLetter(name[0])) return false;
        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }
}
