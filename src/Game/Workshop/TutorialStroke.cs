using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Keeps the tutorial hand's two markers on the first allowed drag: the press on the scroller's first card and the
/// let-go on the board spot that puts that card's piece onto its ghost, as the window, scroller and top view move.
/// The ghost itself shows while the hand does, so the hand drags onto something the player can see.
/// </summary>
public sealed class TutorialStroke : Behaviour
{
    /// <summary>The workshop controller, whose scroller, level and top view give the two ends.</summary>
    public GameManager? manager;

    /// <summary>The marker the hand presses at.</summary>
    public RectTransform? start;

    /// <summary>The marker the hand lets go at.</summary>
    public RectTransform? end;

    /// <summary>The hand; the markers only move while it is shown.</summary>
    public GameObject? hand;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (manager is null || start is null || end is null || hand is not { ActiveSelf: true }) return;
        if (FirstCard() is { } card) start.CanvasPosition = card.Rect.Center;
        if (manager.CurrLevel is { ChildCount: > 1 } level && level.GetChild(1) is { ChildCount: > 0 } targets
            && targets.GetChild(0) is { ChildCount: > 0 } first && !first.GetChild(0).GameObject.ActiveSelf)
            first.GetChild(0).GameObject.SetActive(true);
        if (FirstDropPoint() is { } point && manager.topViewCamera is { } camera && start.Canvas is { } canvas)
        {
            var screen = camera.WorldToScreenPoint(point.Position);
            end.CanvasPosition = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        }
    }

    // The card of the first group; while its piece is in hand it is out of the scroller and the press stays where it was.
    private RectTransform? FirstCard()
    {
        if (manager?.scrollerContent is not { } cells) return null;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            var cell = cells.GetChild(i);
            if (cell.GameObject.GetComponent<ContentItemAssembling>() is { SiblingIndexAtStart: 0 }) return RectTransform.Ensure(cell.GameObject);
        }
        return null;
    }

    private Transform? FirstDropPoint()
    {
        var points = manager?.CurrLevel?.Find("DropPoints");
        return points is { ChildCount: > 0 } && points.GetChild(0) is { ChildCount: > 0 } group ? group.GetChild(0) : null;
    }
}
