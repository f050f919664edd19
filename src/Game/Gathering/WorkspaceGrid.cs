using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// Lines up the children of an element in rows of equal cells, left to right and top to bottom. Each child keeps the
/// cell of its position among its siblings, shown or not, so a chip appears in the slot kept for it.
/// </summary>
public sealed class WorkspaceGrid : Behaviour
{
    /// <summary>Cells in one row.</summary>
    public int Columns = 3;

    public Vector2 CellSize = new(280, 90);

    /// <summary>Space between neighbouring cells.</summary>
    public Vector2 Spacing = new(16, 14);

    private int _laidOut = -1;

    /// <summary>Places the children now.</summary>
    public void Layout()
    {
        var children = Transform.Children;
        var columns = Math.Max(1, Columns);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            var topLeft = new Vector2(i % columns, i / columns) * (CellSize + Spacing);
            rect.SetAnchors(Vector2.Zero, Vector2.Zero);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = topLeft + rect.Pivot * CellSize;
        }
        _laidOut = children.Count;
    }

    protected override void OnEnable() => Layout();

    protected override void LateUpdate()
    {
        // Cells only move when children come or go.
        if (Transform.ChildCount != _laidOut) Layout();
    }
}
