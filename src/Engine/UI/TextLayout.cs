/*
 * Turns plain text into positioned lines and colour runs in two steps that share the line list.
 * Break cuts the text at newlines and, when wrapping, at spaces, then records each line's width
 * and its offset from the top. Callers may test the result with Fits and SplitWord and break again
 * at another size. Place then replaces those offsets with final positions, so it needs a fresh
 * Break before it, with the same font and size.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Breaks plain text into lines that fit a width and places them in a rectangle, measuring with the platform's fonts.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Slack for rounding in measured sizes, used both when accepting words and when testing the
    /// fit, so text exactly as wide as the rectangle still counts as fitting.
    /// </summary>
    private const float Epsilon = 0.01f;
    private readonly List<(int Start, int Length)> _breaks = new();

    /// <summary>The laid-out lines.</summary>
    public List<TextLine> Lines { get; } = new();

    /// <summary>The colour runs of all lines.</summary>
    public List<TextRun> Runs { get; } = new();

    /// <summary>Height of one line.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height from the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    /// <summary>True when a word too long for the width had to be split across lines.</summary>
    public bool SplitWord { get; private set; }

    /// <summary>Breaks the text into lines at a font size; a width of 0 or less, or no wrapping, breaks only at newlines.</summary>
    public void Break(ITextMeasurer measurer, FontKind font, float size, string text, float width, bool wrap, float lineSpacing)
    {
        _breaks.Clear();
        SplitWord = false;
        var paragraphStart = 0;
        // Each pass adds at least one line, even for an empty paragraph: "" gives one empty line,
        // and "a\n" gives "a" and an empty line after it.
        while (true)
        {
            var newline = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = newline < 0 ? text.Length : newline;
            if (wrap && width > 0) BreakParagraph(measurer, font, size, text, paragraphStart, paragraphEnd, width);
            else _breaks.Add((paragraphStart, paragraphEnd - paragraphStart));
            if (newline < 0) break;
            paragraphStart = newline + 1;
        }
        LineHeight = measurer.Measure(font, "Hg", size).Y;
        var advance = LineHeight * lineSpacing;
        // The spacing factor applies between lines, not after the last: three lines of height 40
        // at spacing 1.5 take 40 + 60 * 2 = 160.
        Height = LineHeight + advance * (_breaks.Count - 1);
        Width = 0;
        Lines.Clear();
        foreach (var (start, length) in _breaks)
        {
            var line = text.Substring(start, length);
            var w = length == 0 ? 0 : measurer.Measure(font, line, size).X;
            Width = MathF.Max(Width, w);
            Lines.Add(new TextLine(line, start, new Vector2(0, advance * Lines.Count), w, 0, 0));
        }
    }

    /// <summary>True when the broken lines fit inside a size.</summary>
    public bool Fits(Vector2 size) => Width <= size.X + Epsilon && Height <= size.Y + Epsilon;

    /// <summary>Aligns the lines in a rectangle and splits them into colour runs.</summary>
    public void Place(ITextMeasurer measurer, FontKind font, float size, Rect rect, TextAlignment alignment, List<ColorSpan> spans)
    {
        // Alignment values count row by row in threes: 5 gives column 2 and row 1, so factors 1
        // (right) and 0.5 (middle) of the free space.
        var column = (int)alignment % 3 * 0.5f;
        var row = (int)alignment / 3 * 0.5f;
        var top = rect.Y + (rect.Height - Height) * row;
        Runs.Clear();
        var span = 0;
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            var position = new Vector2(rect.X + (rect.Width - line.Width) * column, top + line.Position.Y);
            var firstRun = Runs.Count;
            AddRuns(measurer, font, size, line, position, spans, ref span);
            Lines[i] = line with { Position = position, FirstRun = firstRun, RunCount = Runs.Count - firstRun };
        }
    }

    private void AddRuns(ITextMeasurer measurer, FontKind font, float size, in TextLine line, Vector2 position, List<ColorSpan> spans, ref int span)
    {
        // Spans must be in order, because the cursor only moves forward from line to line; spans
        // that end before this line are passed for good.
        var end = line.Start + line.Text.Length;
        while (span < spans.Count && spans[span].Start + spans[span].Length <= line.Start) span++;
        if (line.Text.Length == 0) return;
        var at = line.Start;
        var s = span;
        while (at < end)
        {
            int runEnd;
            Color? color = null;
            // A line starting at 10 and ending at 16 with a span over 12 to 14 gives runs 10-12
            // without colour, 12-14 coloured and 14-16 without. A span reaching past the line's
            // end stays current for the next line.
            if (s < spans.Count && spans[s].Start <= at)
            {
                runEnd = Math.Min(end, spans[s].Start + spans[s].Length);
                color = spans[s].Color;
                if (runEnd == spans[s].Start + spans[s].Length) s++;
            }
            else
            {
                runEnd = s < spans.Count ? Math.Min(end, spans[s].Start) : end;
            }
            // Measures the whole text before the run instead of adding up run widths, so rounding
            // does not build up.
            var offset = at == line.Start ? 0 : measurer.Measure(font, line.Text[..(at - line.Start)], size).X;
            var piece = runEnd - at == line.Text.Length ? line.Text : line.Text.Substring(at - line.Start, runEnd - at);
            var width = runEnd == end && at == line.Start ? line.Width : measurer.Measure(font, piece, size).X;
            Runs.Add(new TextRun(piece, at, position + new Vector2(offset, 0), width, color));
            at = runEnd;
        }
        span = s;
    }

    private void BreakParagraph(ITextMeasurer measurer, FontKind font, float size, string text, int start, int end, float width)
    {
        var lineStart = start;
        while (true)
        {
            var accepted = lineStart;
            var scan = lineStart;
            while (true)
            {
                // A step takes the spaces before a word together with the word, so gaps count
                // towards the width.
                var wordEnd = scan;
                while (wordEnd < end && text[wordEnd] == ' ') wordEnd++;
                while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
                if (wordEnd == scan) break;
                if (measurer.Measure(font, text.Substring(lineStart, wordEnd - lineStart), size).X <= width + Epsilon)
                {
                    accepted = wordEnd;
                    scan = wordEnd;
                    continue;
                }
                // Not even the first word fits, so it is cut to guarantee progress.
                if (accepted == lineStart)
                {
                    accepted = lineStart + LongestFit(measurer, font, size, text, lineStart, wordEnd, width);
                    SplitWord = true;
                }
                break;
            }
            // Spaces at a break belong to no line: they are trimmed here, so they don't shift
            // alignment, and skipped below before the next line starts.
            var lineEnd = accepted;
            while (lineEnd > lineStart && text[lineEnd - 1] == ' ') lineEnd--;
            _breaks.Add((lineStart, lineEnd - lineStart));
            var next = accepted;
            while (next < end && text[next] == ' ') next++;
            if (next >= end) return;
            lineStart = next;
        }
    }

    /// <summary>
    /// Binary search that relies on width growing with length. It returns at least 1, even if one
    /// character is too wide, so the caller's loop ends. Rounding the middle up keeps low moving:
    /// with 5 characters of which 3 fit, it tries 3, then 4, and returns 3.
    /// </summary>
    private static int LongestFit(ITextMeasurer measurer, FontKind font, float size, string text, int start, int end, float width)
    {
        int low = 1, high = end - start;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (measurer.Measure(font, text.Substring(start, mid), size).X <= width + Epsilon) low = mid;
            else high = mid - 1;
        }
        return low;
    }
}
