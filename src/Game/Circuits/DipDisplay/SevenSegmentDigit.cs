using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// The character a seven-segment display shows, lit on its segments while this object is active and dark while it is not,
/// the way a text widget shows its text only while its object is shown.
/// </summary>
public sealed class SevenSegmentDigit : Behaviour, ITreeDetail
{
    private const string EmissionProperty = "_EmissionColor";
    private string _text = "";

    /// <summary>The segments a to g and the point, each with a material of its own.</summary>
    public MeshRenderer[] Segments = [];

    /// <summary>The glow of a lit segment.</summary>
    public Color LitColor = PartColors.GlowRed;

    /// <summary>The character shown; kept while the object is hidden.</summary>
    public string text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            Paint(IsActiveAndEnabled);
        }
    }

    /// <summary>The character the digit shows now, in quotes: empty while it is dark.</summary>
    public string TreeDetail => TreePrinter.Quoted(IsActiveAndEnabled ? _text : "");

    /// <summary>True when segment i (0 for a … 6 for g, 7 the point) glows now.</summary>
    public bool IsLit(int segment) => Segments[segment].Material?.GetColor(EmissionProperty) == LitColor;

    /// <inheritdoc />
    protected override void OnEnable() => Paint(true);

    /// <inheritdoc />
    protected override void OnDisable() => Paint(false);

    private void Paint(bool shown)
    {
        var mask = shown && _text.Length > 0 ? SevenSegmentGlyphs.Mask(_text[0]) : 0;
        for (var s = 0; s < Segments.Length; s++)
        {
            Segments[s].Material?.SetColor(EmissionProperty, (mask & (1 << s)) != 0 ? LitColor : Color.Clear);
        }
    }
}
