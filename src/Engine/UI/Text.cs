using System.Numerics;
using Engine.Platform;

namespace Engine.UI;

/// <summary>A block of text laid out in its rectangle: font, size, alignment, wrapping, overflow and colour markup.</summary>
/// <remarks>
/// Colour markup is &lt;color=#RRGGBB&gt;…&lt;/color&gt; (or #RRGGBBAA); other tags stay as text. Layout is redone only
/// when the content, a setting or the rectangle's size changes, and <see cref="GetLines"/> and <see cref="GetRuns"/>
/// hand the renderer exactly what was measured. Text does not catch the pointer unless asked to.
/// </remarks>
public sealed class Text : Graphic
{
    private readonly RichText _rich = new();
    private readonly TextLayout _layout = new();
    private readonly TextLayout _preferred = new();
    private readonly TextLayout _measured = new();
    private string _content = "";
    private string _plain = "";
    private FontKind _font;
    private float _fontSize = 36;
    private float _minFontSize = 10;
    private TextAlignment _alignment;
    private bool _wrap = true;
    private float _lineSpacing = 1;
    private TextOverflow _overflow;
    private bool _richText = true;
    private bool _parsed;
    private bool _laidOut;
    private bool _preferredDone;
    private Rect _laidOutRect;
    private float _effectiveSize;

    /// <summary>Creates a text that lets the pointer through.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text with its markup.</summary>
    public string Content { get => _content; set => Set(ref _content, value ?? "", reparse: true); }

    /// <summary>The font.</summary>
    public FontKind Font { get => _font; set => Set(ref _font, value); }

    /// <summary>The font size in canvas units.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, MathF.Max(0f, value)); }

    /// <summary>The smallest size shrinking to fit may use.</summary>
    public float MinFontSize { get => _minFontSize; set => Set(ref _minFontSize, MathF.Max(1f, value)); }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Breaks lines at the rectangle's width when true; otherwise only at newlines.</summary>
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }

    /// <summary>Distance between lines as a multiple of the line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>What happens to text that does not fit.</summary>
    public TextOverflow Overflow { get => _overflow; set => Set(ref _overflow, value); }

    /// <summary>Reads colour markup when true; shows it as typed when false.</summary>
    public bool RichText { get => _richText; set => Set(ref _richText, value, reparse: true); }

    /// <summary>The content without markup, as it is drawn.</summary>
    public string PlainText
    {
        get
        {
            Parse();
            return _plain;
        }
    }

    /// <summary>The font size actually used: smaller than <see cref="FontSize"/> when shrunk to fit.</summary>
    public float EffectiveFontSize
    {
        get
        {
            Layout();
            return _effectiveSize;
        }
    }

    /// <summary>Height of one line at the effective font size.</summary>
    public float LineHeight
    {
        get
        {
            Layout();
            return _layout.LineHeight;
        }
    }

    /// <summary>True when drawing is cut off at the rectangle.</summary>
    public bool ClipsToRect => _overflow == TextOverflow.Clip;

    /// <summary>The laid-out lines, positioned in the element's own space (origin at the pivot).</summary>
    public IReadOnlyList<TextLine> GetLines()
    {
        Layout();
        return _layout.Lines;
    }

    /// <summary>The colour runs of all lines, in line order, positioned in the element's own space.</summary>
    public IReadOnlyList<TextRun> GetRuns()
    {
        Layout();
        return _layout.Runs;
    }

    /// <summary>The size the text needs at its font size with no wrapping: widest line by total height.</summary>
    public Vector2 GetPreferredSize()
    {
        Parse();
        if (!_preferredDone)
        {
            _preferred.Break(World.Platform.Text, _font, _fontSize, _plain, 0, false, _lineSpacing);
            _preferredDone = true;
        }
        return new Vector2(_preferred.Width, _preferred.Height);
    }

    /// <summary>
    /// The size another plain text would take in this text's font, size and line spacing, wrapped at a width in canvas
    /// units (0 or less: only at newlines); this text's own content is left as it is.
    /// </summary>
    public Vector2 Measure(string text, float width)
    {
        _measured.Break(World.Platform.Text, _font, _fontSize, text ?? "", width, width > 0, _lineSpacing);
        return new Vector2(_measured.Width, _measured.Height);
    }

    private void Set<T>(ref T field, T value, bool reparse = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _laidOut = false;
        _preferredDone = false;
        if (reparse) _parsed = false;
    }

    private void Parse()
    {
        if (_parsed) return;
        _plain = _rich.Parse(_content, _richText);
        _parsed = true;
    }

    private void Layout()
    {
        var rect = RectTransform.LocalRect;
        if (_laidOut && rect == _laidOutRect) return;
        Parse();
        var measurer = World.Platform.Text;
        var size = _fontSize;
        _layout.Break(measurer, _font, size, _plain, rect.Width, _wrap, _lineSpacing);
        if (_overflow == TextOverflow.Shrink && (!_layout.Fits(rect.Size) || _layout.SplitWord) && size > _minFontSize)
        {
            size = ShrunkSize(measurer, rect);
            _layout.Break(measurer, _font, size, _plain, rect.Width, _wrap, _lineSpacing);
        }
        _layout.Place(measurer, _font, size, rect, _alignment, _rich.Spans);
        _effectiveSize = size;
        _laidOutRect = rect;
        _laidOut = true;
    }

    private float ShrunkSize(ITextMeasurer measurer, Rect rect)
    {
        // Whole sizes from the minimum up; the largest that fits with every word whole wins, else the largest that
        // fits at all, else the minimum.
        int low = (int)MathF.Ceiling(_minFontSize), high = (int)MathF.Floor(_fontSize);
        if (high <= low) return _minFontSize;
        return LargestFitting(measurer, rect, low, high, wholeWords: true)
            ?? LargestFitting(measurer, rect, low, high, wholeWords: false)
            ?? low;
    }

    private int? LargestFitting(ITextMeasurer measurer, Rect rect, int low, int high, bool wholeWords)
    {
        if (!FitsAt(measurer, rect, low, wholeWords)) return null;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (FitsAt(measurer, rect, mid, wholeWords)) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private bool FitsAt(ITextMeasurer measurer, Rect rect, int size, bool wholeWords)
    {
        _layout.Break(measurer, _font, size, _plain, rect.Width, _wrap, _lineSpacing);
        return _layout.Fits(rect.Size) && !(wholeWords && _layout.SplitWord);
    }
}
