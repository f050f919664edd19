using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits.Tft;

/// <summary>A TFT screen's lit picture: while its object is active it paints the background and its elements into the
/// screen's texture, again whenever one of them changes, appears or goes.</summary>
/// <remarks>Sits on the object whose renderer shows the screen texture, so hiding the object turns the screen dark.</remarks>
public sealed class TftScreen : Behaviour
{
    private readonly List<TftElement> _elements = new();
    private TftPainter? _painter;
    private bool _dirty = true;

    /// <summary>The backlit colour behind everything.</summary>
    public Color Background = Color.FromHex("#0A1426");

    /// <summary>The painter of the screen's texture, or null when its renderer has none.</summary>
    public TftPainter? Painter => _painter ??= GetComponent<MeshRenderer>()?.Material?.Texture is { } texture ? new TftPainter(texture) : null;

    /// <inheritdoc />
    protected override void OnEnable() => _dirty = true;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Painter is not { } painter) return;
        var changed = _dirty;
        for (var i = 0; i < _elements.Count && !changed; i++) changed = _elements[i].HasChanged;
        if (!changed) return;
        _dirty = false;
        painter.Clear(Background);
        for (var i = 0; i < _elements.Count; i++) _elements[i].Draw(painter);
        painter.Present();
    }

    /// <summary>Puts an element on the screen, in draw order.</summary>
    internal void Add(TftElement element)
    {
        if (_elements.Contains(element)) return;
        var at = _elements.Count;
        while (at > 0 && _elements[at - 1].Order > element.Order) at--;
        _elements.Insert(at, element);
        _dirty = true;
    }

    internal void Remove(TftElement element)
    {
        if (_elements.Remove(element)) _dirty = true;
    }
}
