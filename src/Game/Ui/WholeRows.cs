using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// Trims a vertical list's view from the bottom so that, at rest, it shows whole rows: the card's spare height goes
/// under the last full row instead of cutting a row through its middle. Runs again only when the card's height changes.
/// </summary>
public sealed class WholeRows : Behaviour
{
    /// <summary>Height of one row in canvas units.</summary>
    public float rowHeight;

    /// <summary>Space between rows in canvas units.</summary>
    public float spacing;

    /// <summary>The list's margins inside its card: left, top, right, bottom.</summary>
    public Padding inset;

    private float _fittedFor = -1f;
    private RectTransform? _card;
    private RectTransform? _rect;

    protected override void OnEnable()
    {
        _card = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        _rect = GameObject.GetComponent<RectTransform>();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    /// <summary>The height of the most whole rows that fit in a height (at least one row).</summary>
    public static float Fitting(float available, float rowHeight, float spacing)
    {
        if (rowHeight <= 0f) return available;
        var rows = MathF.Max(1f, MathF.Floor((available + spacing) / (rowHeight + spacing)));
        return rows * (rowHeight + spacing) - spacing;
    }

    private void Fit()
    {
        if (_card is null || _rect is not { } rect) return;
        var cardHeight = _card.Size.Y;
        if (cardHeight == _fittedFor) return;
        _fittedFor = cardHeight;
        var available = cardHeight - inset.Top - inset.Bottom;
        var spare = MathF.Max(0f, available - Fitting(available, rowHeight, spacing));
        rect.Stretch(inset.Left, inset.Top, inset.Right, inset.Bottom + spare);
    }
}
