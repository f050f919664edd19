using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Circuits.Editor;

/// <summary>
/// The editor's code view: a sketch typed so far, line by line in a monospace font with line numbers and syntax
/// colours, in a scroll view that follows the typed end and scrolls by wheel and drag.
/// </summary>
/// <remarks>
/// Every line of a sketch is its own text, laid out once when the sketch is set, inside a mask whose width shows
/// only the typed columns; typing moves masks and the caret and never changes a text, so it allocates nothing.
/// Only the typed lines in the viewport are active.
/// </remarks>
public sealed class CodeView : Behaviour
{
    private const float BlinkSeconds = 0.5f;
    private const float FollowMarginColumns = 4f;

    /// <summary>The scroll view over <see cref="Lines"/>.</summary>
    public ScrollRect Scroll = null!;

    /// <summary>The scrolled content that holds one row per line.</summary>
    public RectTransform Lines = null!;

    /// <summary>The gutter's content, moved up and down with <see cref="Lines"/>.</summary>
    public RectTransform Numbers = null!;

    /// <summary>The thin bar at the typed end.</summary>
    public RectTransform Caret = null!;

    /// <summary>The bar at the viewport's right edge: how far down the typed code the view is.</summary>
    public CodeScrollBar VerticalBar = null!;

    /// <summary>The bar at the viewport's bottom edge, for lines wider than the view.</summary>
    public CodeScrollBar HorizontalBar = null!;

    /// <summary>The code's font size in canvas units.</summary>
    public float FontSize = 30f;

    /// <summary>The line numbers' font size in canvas units.</summary>
    public float NumberSize = 26f;

    /// <summary>Space left of the code and right of the widest line.</summary>
    public float Padding = 20f;

    private SketchLines? _sketch;
    private RectTransform[] _rows = [];
    private GameObject[] _numbers = [];
    private float _advance;
    private float _lineHeight;
    private int _typed = -1;
    private int _endLine = -1;
    private float _widestShown;
    private int _firstShown;
    private int _lastShown = -1;
    private bool _follow;
    private double _typedAt;

    /// <summary>Characters of the sketch shown.</summary>
    public int TypedLength => Math.Max(_typed, 0);

    /// <summary>The sketch shown, or null before one is set.</summary>
    public string? Code => _sketch?.Code;

    /// <summary>Width of one character column in canvas units.</summary>
    public float Advance => _advance;

    /// <summary>Height of one line in canvas units.</summary>
    public float LineHeight => _lineHeight;

    public int LineCount => _rows.Length;

    /// <summary>The first and last line (from 0) active in the viewport; last is below first when none is.</summary>
    public (int First, int Last) ShownLines => (_firstShown, _lastShown);

    /// <summary>The width of a line's visible part in canvas units: its typed columns.</summary>
    public float ShownWidth(int line) => _rows[line].SizeDelta.X;

    /// <summary>Shows a sketch, nothing of it typed; the same sketch again keeps what is typed.</summary>
    /// <remarks>Builds and lays out a text per line, so call it before typing starts (the stages do at scene start).</remarks>
    public void SetCode(string code)
    {
        if (_sketch is not null && ReferenceEquals(_sketch.Code, code)) return;
        foreach (var row in _rows) World.Destroy(row.GameObject);
        foreach (var number in _numbers) World.Destroy(number);
        Measure();
        _sketch = new SketchLines(code);
        var count = _sketch.Count;
        _rows = new RectTransform[count];
        _numbers = new GameObject[count];
        var scratch = new List<SyntaxToken>();
        var inComment = false;
        var textWidth = (_sketch.WidestColumns + 1) * _advance;
        for (var i = 0; i < count; i++)
        {
            var y = i * _lineHeight;
            var number = CodeEditorLook.MonoLine(Numbers.Transform, "Number " + (i + 1).ToString(CultureInfo.InvariantCulture),
                (i + 1).ToString(CultureInfo.InvariantCulture), NumberSize, CodeEditorLook.LineNumber, TextAlignment.MiddleRight);
            number.At(TopLeft, new Vector2(0, y), new Vector2(Numbers.SizeDelta.X - Padding * 0.5f, _lineHeight));
            number.GetRuns();
            number.GameObject.SetActive(false);
            _numbers[i] = number.GameObject;

            var row = UiBuilder.Rect(Lines.Transform, "Line " + (i + 1).ToString(CultureInfo.InvariantCulture));
            row.GameObject.AddComponent<RectMask>();
            row.At(TopLeft, new Vector2(Padding, y), new Vector2(0, _lineHeight));
            var markup = SyntaxColouring.Markup(_sketch.Text(i), ref inComment, scratch);
            var text = CodeEditorLook.MonoLine(row.Transform, "Code", markup, FontSize, CodeEditorLook.PlainCode, TextAlignment.MiddleLeft);
            text.At(TopLeft, Vector2.Zero, new Vector2(textWidth, _lineHeight));
            text.GetRuns();
            row.GameObject.SetActive(false);
            _rows[i] = row;
        }
        Lines.SizeDelta = new Vector2(Padding * 2, _lineHeight);
        Caret.SizeDelta = new Vector2(Caret.SizeDelta.X, _lineHeight * 0.9f);
        _typed = -1;
        _endLine = -1;
        _widestShown = 0f;
        _firstShown = 0;
        _lastShown = -1;
        ShowTyped(0);
        Scroll.NormalizedPosition = new Vector2(0f, 1f);
    }

    /// <summary>Shows the first <paramref name="typed"/> characters of the sketch (clamped to its length).</summary>
    public void ShowTyped(int typed)
    {
        if (_sketch is null) return;
        typed = Math.Clamp(typed, 0, _sketch.Code.Length);
        if (typed == _typed) return;
        var endLine = _sketch.LineAt(typed);
        var from = _endLine < 0 ? 0 : Math.Min(_endLine, endLine);
        var to = Math.Max(_endLine, endLine);
        var shrinks = typed < _typed;
        _typed = typed;
        _endLine = endLine;
        for (var i = from; i <= to; i++) SizeRow(i);
        // The code scrolls sideways as far as the widest typed line, and no further.
        if (shrinks) _widestShown = 0f;
        for (var i = shrinks ? 0 : from; i <= endLine; i++) _widestShown = MathF.Max(_widestShown, _rows[i].SizeDelta.X);
        Lines.SizeDelta = new Vector2(Padding * 2 + _widestShown + _advance, (endLine + 1) * _lineHeight + Padding);
        Numbers.SizeDelta = new Vector2(Numbers.SizeDelta.X, Lines.SizeDelta.Y);
        Caret.AnchoredPosition = new Vector2(Padding + _sketch.Columns(endLine, _sketch.Shown(endLine, typed)) * _advance,
            endLine * _lineHeight + _lineHeight * 0.05f);
        _follow = true;
        _typedAt = World.Clock.UnscaledTime;
        Cull();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_sketch is null) return;
        var barDragged = VerticalBar.IsDragging || HorizontalBar.IsDragging;
        if (barDragged) Scroll.StopMovement();
        if (_follow && !Scroll.IsDragging && !barDragged)
        {
            FollowTypedEnd();
            _follow = false;
        }
        var y = Lines.AnchoredPosition.Y;
        if (Numbers.AnchoredPosition.Y != y) Numbers.AnchoredPosition = new Vector2(0, y);
        Cull();
        var view = Scroll.ViewRect.LocalRect.Size;
        VerticalBar.Show(view.Y, Lines.SizeDelta.Y, -Lines.AnchoredPosition.Y);
        HorizontalBar.Show(view.X, Lines.SizeDelta.X, -Lines.AnchoredPosition.X);
        // Solid while typing, then blinking.
        var blinkOn = (int)((World.Clock.UnscaledTime - _typedAt) / BlinkSeconds) % 2 == 0;
        if (Caret.GameObject.ActiveSelf != blinkOn) Caret.GameObject.SetActive(blinkOn);
    }

    private void Measure()
    {
        var measurer = World.Platform.Text;
        const string sample = "0123456789";
        var size = measurer.Measure(CodeEditorLook.CodeFont, sample, FontSize);
        _advance = size.X / sample.Length;
        _lineHeight = MathF.Ceiling(size.Y * 1.12f);
    }

    private void SizeRow(int line)
    {
        var shown = line <= _endLine ? _sketch!.Columns(line, _sketch.Shown(line, _typed)) : 0;
        var row = _rows[line];
        row.SizeDelta = new Vector2(shown * _advance, _lineHeight);
    }

    // Scrolls the least distance that brings the caret's line and column into the viewport.
    private void FollowTypedEnd()
    {
        var view = Scroll.ViewRect.LocalRect.Size;
        var top = -Lines.AnchoredPosition.Y;
        var left = -Lines.AnchoredPosition.X;
        var lineTop = _endLine * _lineHeight;
        var lineBottom = lineTop + _lineHeight + Padding;
        if (lineBottom > top + view.Y) top = lineBottom - view.Y;
        if (lineTop < top) top = lineTop;
        var caretX = Caret.AnchoredPosition.X;
        var margin = FollowMarginColumns * _advance;
        if (caretX + margin > left + view.X) left = caretX + margin - view.X;
        if (caretX - margin < left) left = caretX - margin;
        top = Math.Clamp(top, 0f, MathF.Max(0f, Lines.SizeDelta.Y - view.Y));
        left = Math.Clamp(left, 0f, MathF.Max(0f, Lines.SizeDelta.X - view.X));
        Lines.AnchoredPosition = new Vector2(-left, -top);
    }

    // Activates the typed lines inside the viewport and deactivates the rest, touching only lines that change.
    private void Cull()
    {
        var view = Scroll.ViewRect.LocalRect.Size;
        var top = -Lines.AnchoredPosition.Y;
        var first = Math.Max(0, (int)MathF.Floor(top / _lineHeight));
        var last = Math.Min(_endLine, (int)MathF.Floor((top + view.Y) / _lineHeight));
        if (first == _firstShown && last == _lastShown) return;
        var from = Math.Min(first, _firstShown);
        var to = Math.Max(last, _lastShown);
        for (var i = from; i <= to && i < _rows.Length; i++)
        {
            var shown = i >= first && i <= last;
            if (_rows[i].GameObject.ActiveSelf == shown) continue;
            _rows[i].GameObject.SetActive(shown);
            _numbers[i].SetActive(shown);
        }
        _firstShown = first;
        _lastShown = last;
    }
}
