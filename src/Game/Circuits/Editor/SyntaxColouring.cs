using System.Text;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits.Editor;

/// <summary>Splits lines of an Arduino sketch into coloured stretches and writes them as colour markup.</summary>
/// <remarks>
/// A light tokenizer in the spirit of an IDE's highlighter: keywords, Arduino names, numbers, strings, comments and
/// preprocessor lines. Block comments carry over from one line to the next through the caller's state.
/// </remarks>
public static class SyntaxColouring
{
    private static readonly HashSet<string> Keywords = new(StringComparer.Ordinal)
    {
        "auto", "bool", "boolean", "break", "byte", "case", "char", "class", "const", "continue", "default", "delete",
        "do", "double", "else", "enum", "extern", "false", "float", "for", "goto", "if", "inline", "int", "int8_t",
        "int16_t", "int32_t", "long", "new", "nullptr", "private", "public", "register", "return", "short", "signed",
        "sizeof", "static", "struct", "switch", "this", "true", "typedef", "uint8_t", "uint16_t", "uint32_t", "union",
        "unsigned", "void", "volatile", "while", "word", "String", "size_t",
    };

    private static readonly HashSet<string> Builtins = new(StringComparer.Ordinal)
    {
        "setup", "loop", "pinMode", "digitalWrite", "digitalRead", "analogRead", "analogWrite", "delay",
        "delayMicroseconds", "millis", "micros", "shiftOut", "shiftIn", "tone", "noTone", "random", "randomSeed",
        "attachInterrupt", "detachInterrupt", "digitalPinToInterrupt", "interrupts", "noInterrupts", "map",
        "constrain", "abs", "min", "max", "itoa", "snprintf", "Serial", "HIGH", "LOW", "INPUT", "OUTPUT",
        "INPUT_PULLUP", "MSBFIRST", "LSBFIRST", "CHANGE", "RISING", "FALLING", "A0", "A1", "A2", "A3", "LED_BUILTIN",
    };

    // The colour of each kind on the editor's dark background, in kind order, as markup writes it.
    private static readonly string[] Hex = ["DCE3EC", "C792EA", "F5A55B", "B5E08C", "F2D479", "7D8B9C", "5CC8D6"];

    /// <summary>The colour a kind is drawn in on the editor's dark background.</summary>
    public static Color Colour(SyntaxKind kind) => Color.FromHex("#" + Hex[(int)kind]);

    /// <summary>Adds the stretches of one line (without its line end) to a list, covering every character.</summary>
    /// <param name="line">The line's characters.</param>
    /// <param name="inBlockComment">True when the line starts inside a block comment; left true when it ends inside one.</param>
    /// <param name="into">The list the stretches are added to, in order.</param>
    public static void Tokenize(string line, ref bool inBlockComment, List<SyntaxToken> into)
    {
        var i = 0;
        var firstWord = FirstNonSpace(line);
        while (i < line.Length)
        {
            var start = i;
            var c = line[i];
            SyntaxKind kind;
            if (inBlockComment)
            {
                var end = line.IndexOf("*/", i, StringComparison.Ordinal);
                i = end < 0 ? line.Length : end + 2;
                inBlockComment = end < 0;
                kind = SyntaxKind.Comment;
            }
            else if (c == '/' && At(line, i + 1) == '/')
            {
                i = line.Length;
                kind = SyntaxKind.Comment;
            }
            else if (c == '/' && At(line, i + 1) == '*')
            {
                var end = line.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? line.Length : end + 2;
                inBlockComment = end < 0;
                kind = SyntaxKind.Comment;
            }
            else if (c == '#' && i == firstWord)
            {
                i = SkipWord(line, i + 1);
                kind = SyntaxKind.Preprocessor;
            }
            else if (c == '"' || c == '\'')
            {
                i = SkipQuoted(line, i, c);
                kind = SyntaxKind.String;
            }
            else if (c == '<' && IsIncludeHeader(line, i, firstWord))
            {
                var end = line.IndexOf('>', i);
                i = end < 0 ? line.Length : end + 1;
                kind = SyntaxKind.String;
            }
            else if (char.IsAsciiDigit(c) || (c == '.' && char.IsAsciiDigit(At(line, i + 1))))
            {
                i = SkipNumber(line, i);
                kind = SyntaxKind.Number;
            }
            else if (IsWordStart(c))
            {
                i = SkipWord(line, i);
                var word = line.AsSpan(start, i - start);
                kind = Keywords.GetAlternateLookup<ReadOnlySpan<char>>().Contains(word) ? SyntaxKind.Keyword
                    : Builtins.GetAlternateLookup<ReadOnlySpan<char>>().Contains(word) ? SyntaxKind.Builtin
                    : SyntaxKind.Plain;
            }
            else
            {
                i++;
                kind = SyntaxKind.Plain;
            }
            Add(into, start, i - start, kind);
        }
    }

    /// <summary>One line as colour markup: each stretch but plain text wrapped in its colour; plain text takes the text's own colour.</summary>
    public static string Markup(string line, ref bool inBlockComment, List<SyntaxToken> scratch)
    {
        scratch.Clear();
        Tokenize(line, ref inBlockComment, scratch);
        var markup = new StringBuilder(line.Length + scratch.Count * 24);
        foreach (var token in scratch)
        {
            if (token.Kind == SyntaxKind.Plain)
            {
                markup.Append(line, token.Start, token.Length);
                continue;
            }
            markup.Append("<color=#").Append(Hex[(int)token.Kind]).Append('>');
            markup.Append(line, token.Start, token.Length);
            markup.Append("</color>");
        }
        return markup.ToString();
    }

    // Neighbouring stretches of one kind become one.
    private static void Add(List<SyntaxToken> into, int start, int length, SyntaxKind kind)
    {
        if (into.Count > 0 && into[^1] is var last && last.Kind == kind && last.Start + last.Length == start)
        {
            into[^1] = last with { Length = last.Length + length };
            return;
        }
        into.Add(new SyntaxToken(start, length, kind));
    }

    private static char At(string s, int i) => i < s.Length ? s[i] : '\0';

    private static bool IsWordStart(char c) => char.IsAsciiLetter(c) || c == '_';

    private static int FirstNonSpace(string line)
    {
        var i = 0;
        while (i < line.Length && (line[i] == ' ' || line[i] == '\t')) i++;
        return i;
    }

    private static int SkipWord(string s, int i)
    {
        while (i < s.Length && (char.IsAsciiLetterOrDigit(s[i]) || s[i] == '_')) i++;
        return i;
    }

    private static int SkipNumber(string s, int i)
    {
        while (i < s.Length && (char.IsAsciiLetterOrDigit(s[i]) || s[i] == '.')) i++;
        return i;
    }

    // To the closing quote, stepping over escapes; an unclosed literal runs to the line's end.
    private static int SkipQuoted(string s, int i, char quote)
    {
        i++;
        while (i < s.Length)
        {
            if (s[i] == '\\') i += 2;
            else if (s[i++] == quote) return i;
        }
        return s.Length;
    }

    private static bool IsIncludeHeader(string line, int i, int firstWord) =>
        string.CompareOrdinal(line, firstWord, "#include", 0, 8) == 0 && line.IndexOf('<', firstWord) == i;
}
