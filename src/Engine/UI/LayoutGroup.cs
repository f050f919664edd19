using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Lines up the active children of an element in a row or a column, and can size the element to fit them.</summary>
/// <remarks>
/// Each child is anchored to the group's top-left corner and placed by its own pivot, so scaling a child still
/// happens about its pivot. Layout runs when the group is enabled, after tweens in any frame where its children, their
/// order, activity or sizes, or its own size changed, and whenever <see cref="Layout"/> is called (a scroll view calls
/// it before it measures its content).
/// </remarks>
public sealed class LayoutGroup : Behaviour
{
    /// <summary>Row (horizontal) or column (vertical).</summary>
    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;

    /// <summary>Space between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Space kept free inside the group's edges.</summary>
    public Padding Padding { get; set; }

    /// <summary>A size forced on every child; a component of 0 keeps the child's own size along that axis.</summary>
    public Vector2 ChildSize { get; set; }

    /// <summary>Stretches each child across the group's inner width (column) or height (row).</summary>
    public bool ExpandCrossAxis { get; set; }

    /// <summary>Where children sit across the line: 0 at the start (top or left), 0.5 centred, 1 at the end.</summary>
    public float CrossAlignment { get; set; }

    /// <summary>Resizes the group along its axis to hold its children and padding.</summary>
    public bool FitContent { get; set; }

    /// <summary>Length along the axis that the children, spacing and padding take.</summary>
    public float ContentLength { get; private set; }

    private readonly List<(Transform Child, RectTransform? Rect, bool Active, Vector2 Size)> _laidOut = new();
    private Vector2 _laidOutSize;
    private RectTransform? _rect;

    /// <summary>Places the children now.</summary>
    public void Layout()
    {
        var self = Rect;
        var horizontal = Axis == LayoutAxis.Horizontal;
        var children = Transform.Children;
        var length = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var rt = LaidOutChild(children[i]);
            if (rt is null) continue;
            var size = ChildSizeOf(rt);
            length += horizontal ? size.X : size.Y;
            count++;
        }
        var padding = Padding;
        ContentLength = length + Spacing * Math.Max(0, count - 1) + (horizontal ? padding.Horizontal : padding.Vertical);
        if (FitContent) self.SetSizeWithCurrentAnchors(Axis, ContentLength);

        var inner = self.Size - new Vector2(padding.Horizontal, padding.Vertical);
        var cursor = horizontal ? padding.Left : padding.Top;
        for (var i = 0; i < children.Count; i++)
        {
            var rt = LaidOutChild(children[i]);
            if (rt is null) continue;
            var size = ChildSizeOf(rt);
            if (ExpandCrossAxis)
            {
                if (horizontal) size.Y = inner.Y;
                else size.X = inner.X;
            }
            rt.SetAnchors(Vector2.Zero, Vector2.Zero);
            rt.SizeDelta = size;
            var topLeft = horizontal
                ? new Vector2(cursor, padding.Top + (inner.Y - size.Y) * CrossAlignment)
                : new Vector2(padding.Left + (inner.X - size.X) * CrossAlignment, cursor);
            rt.AnchoredPosition = topLeft + rt.Pivot * size;
            cursor += (horizontal ? size.X : size.Y) + Spacing;
        }
        Remember();
    }

    private RectTransform Rect => _rect ??= RectTransform.Ensure(GameObject);

    internal override void OnAttached()
    {
        base.OnAttached();
        _rect = RectTransform.Ensure(GameObject);
    }

    protected internal override void OnEnable() => Layout();

    // Lays out again only when the children, their order, their activity, their sizes or the group's own size changed
    // since the last layout, so a resting list costs a walk over its children and no writes.
    protected internal override void LateUpdate()
    {
        if (Changed()) Layout();
    }

    private bool Changed()
    {
        var children = Transform.Children;
        var size = Rect.Size;
        var changed = children.Count != _laidOut.Count || size != _laidOutSize;
        for (var i = 0; i < children.Count && !changed; i++)
        {
            var (child, rect, active, childSize) = _laidOut[i];
            var now = children[i];
            changed = now != child || now.GameObject.ActiveSelf != active || (active && (rect?.SizeDelta ?? Vector2.Zero) != childSize);
        }
        return changed;
    }

    private void Remember()
    {
        _laidOut.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var active = child.GameObject.ActiveSelf;
            var rect = child.GameObject.GetComponent<RectTransform>();
            _laidOut.Add((child, rect, active, active ? rect?.SizeDelta ?? Vector2.Zero : Vector2.Zero));
        }
        _laidOutSize = Rect.Size;
    }

    private static RectTransform? LaidOutChild(Transform child) =>
        child.GameObject.ActiveSelf ? child.GameObject.GetComponent<RectTransform>() : null;

    private Vector2 ChildSizeOf(RectTransform rt)
    {
        var size = rt.Size;
        if (ChildSize.X > 0) size.X = ChildSize.X;
        if (ChildSize.Y > 0) size.Y = ChildSize.Y;
        return size;
    }
}
