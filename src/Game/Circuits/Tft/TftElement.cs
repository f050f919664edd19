using Engine.Core;

namespace CircuitWorkshop.Circuits.Tft;

/// <summary>Something drawn on a TFT screen while its object is active; the screen repaints when one of them changes.</summary>
public abstract class TftElement : Behaviour
{
    /// <summary>The screen it is drawn on.</summary>
    public TftScreen? Screen;

    /// <summary>Draw order on the screen: lower first, underneath.</summary>
    public int Order;

    /// <summary>True when the element would draw something other than what it drew last.</summary>
    protected internal abstract bool HasChanged { get; }

    /// <summary>Draws the element and remembers what it drew.</summary>
    protected internal abstract void Draw(TftPainter painter);

    /// <inheritdoc />
    protected override void OnEnable() => Screen?.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Screen?.Remove(this);
}
