using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A stretch of plain text drawn in a colour.</summary>
internal readonly record struct ColorSpan(int Start, int Length, Color Color);

/// <summary>Reads the colour markup of texts: &lt;color=#RRGGBB&gt; or #RRGGBBAA, closed by &lt;/color&gt;, nestable.</summary>
/// <remarks>Anything else that looks like a tag is kept as text, so a half-typed tag shows as typed; an unclosed colour runs to the end.</remarks>
internal sealed class RichText
{
    private const string Open = "<color=#";
    private const string Close = "</color>";
    private readonly StringBuilder _plain = new();
    private readonly List<Color> _stack = new();

    /// <summary>Colour spans of the last parse, in order, not overlapping.</summary>
    public List<ColorSpan> Spans { get; } = new();

    /// <summary>Strips the markup, fills <see cref="Spans"/> and returns the plain text (tabs become four spaces, carriage returns go).</summary>
    public string Parse(string content, bool markup)
    {
        _plain.Clear();
        Spans.Clear();
        _stack.Clear();
        var spanStart = 0;
        for (var i = 0; i < content.Length; i++)
        {
            var c = content[i];
            if (markup && c == '<')
            {
                if (TryOpen(content, i, out var color, out var length))
                {
                    EndSpan(ref spanStart);
                    _stack.Add(color);
                    i += length - 1;
                    continue;
                }
                if (_stack.Count > 0 && string.CompareOrdinal(content, i, Close, 0, Close.Length) == 0)
                {
                    EndSpan(ref spanStart);
                    _stack.RemoveAt(_stack.Count - 1);
                    i += Close.Length - 1;
                    continue;
                }
            }
            if (c == '\r') continue;
            if (c == '\t') _plain.Append("    ");
            else _plain.Append(c);
        }
        EndSpan(ref spanStart);
        return _plain.ToString();
    }

    private void EndSpan(ref int spanStart)
    {
        var end = _plain.Length;
        if (_stack.Count > 0 && end > spanStart) Spans.Add(new ColorSpan(spanStart, end - spanStart, _stack[^1]));
        spanStart = end;
    }

    private static bool TryOpen(string s, int i, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(s, i, Open, 0, Open.Length) != 0) return false;
        var hexStart = i + Open.Length;
        var close = s.IndexOf('>', hexStart);
        if (close < 0) return false;
        var digits = close - hexStart;
        if (digits != 6 && digits != 8) return false;
        var hex = s.AsSpan(hexStart, digits);
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        if (digits == 6) value = (value << 8) | 0xFF;
        color = new Color((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        length = close - i + 1;
        return true;
    }
}
