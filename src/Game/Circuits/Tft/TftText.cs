using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits.Tft;

/// <summary>A line of pixel-font text on a TFT screen.</summary>
public sealed class TftText : TftElement, ITreeDetail
{
    private string _drawn = "";
    private int _drawnX;
    private int _drawnY;
    private int _drawnScale;
    private Color _drawnColor;

    public string text = "";

    /// <summary>Left edge in pixels, or the centre when <see cref="Centered"/>.</summary>
    public int X;

    /// <summary>Top edge in pixels.</summary>
    public int Y;

    /// <summary>Screen pixels per font pixel; the font is 5 by 7.</summary>
    public int Scale = 1;

    /// <summary>Ink colour.</summary>
    public Color Color = Color.White;

    /// <summary>Centres the line on <see cref="X"/>.</summary>
    public bool Centered;

    /// <summary>The line's text in quotes, as the screen shows it while the line's object is active.</summary>
    public string TreeDetail => TreePrinter.Quoted(text);

    /// <inheritdoc />
    protected internal override bool HasChanged =>
        !string.Equals(_drawn, text, StringComparison.Ordinal) || _drawnX != X || _drawnY != Y || _drawnScale != Scale || _drawnColor != Color;

    /// <inheritdoc />
    protected internal override void Draw(TftPainter painter)
    {
        _drawn = text;
        _drawnX = X;
        _drawnY = Y;
        _drawnScale = Scale;
        _drawnColor = Color;
        var left = Centered ? X - TftPainter.TextWidth(text, Scale) / 2 : X;
        painter.DrawText(text, left, Y, Scale, Color);
    }
}
