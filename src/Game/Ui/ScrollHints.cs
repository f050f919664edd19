using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// Shows where a list goes on: at each end of the scroll view, a fade or an arrow button appears while more of the
/// list lies beyond that end, and goes when that end is reached. Both are optional.
/// </summary>
public sealed class ScrollHints : Behaviour
{
    private const float EndSlack = 0.01f;

    /// <summary>The list.</summary>
    public ScrollRect? scroller;

    /// <summary>Shown while more lies before the start (top or left).</summary>
    public GameObject? atStart;

    /// <summary>Shown while more lies after the end (bottom or right).</summary>
    public GameObject? atEnd;

    /// <summary>Moves the list by one of its children towards the end (+1) or the start (-1), as the arrow buttons do.</summary>
    public void Step(int direction)
    {
        if (scroller?.Content?.GetComponent<LayoutGroup>() is not { } layout) return;
        var content = scroller.Content.Size;
        var view = scroller.ViewRect.Size;
        var horizontal = scroller.Horizontal && !scroller.Vertical;
        var hidden = horizontal ? content.X - view.X : content.Y - view.Y;
        if (hidden <= 0f) return;
        var child = (horizontal ? layout.ChildSize.X : layout.ChildSize.Y) + layout.Spacing;
        var share = child / hidden * direction;
        if (horizontal) scroller.HorizontalNormalizedPosition += share;
        else scroller.VerticalNormalizedPosition -= share;
    }

    protected override void LateUpdate()
    {
        if (scroller is null) return;
        // Normalised as the player reads the list: 0 at the start, 1 at the end, along its one axis.
        var horizontal = scroller.Horizontal && !scroller.Vertical;
        var along = horizontal ? scroller.HorizontalNormalizedPosition : 1f - scroller.VerticalNormalizedPosition;
        var content = scroller.Content?.Size ?? default;
        var view = scroller.ViewRect.Size;
        var overflows = horizontal ? content.X > view.X + 1f : content.Y > view.Y + 1f;
        Show(atStart, overflows && along > EndSlack);
        Show(atEnd, overflows && along < 1f - EndSlack);
    }

    private static void Show(GameObject? hint, bool on)
    {
        if (hint is not null && hint.ActiveSelf != on) hint.SetActive(on);
    }
}
