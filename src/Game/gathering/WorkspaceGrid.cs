using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>Lines up the active children of an element in rows of equal cells, left to right and top to bottom.</summary>
public sealed class WorkspaceGrid : Behaviour
{
    /// <summary>Cells in one row.</summary>
    public int Columns = 3;

    /// <summary>The size given to every cell.</summary>
    public Vector2 CellSize = new(280, 90);

    /// <summary>Space between neighbouring cells.</summary>
    public Vector2 Spacing = new(16, 14);

    /// <summary>Places the children now.</summary>
    public void Layout()
    {
        var children = Transform.Children;
        var slot = 0;
        var columns = Math.Max(1, Columns);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect) continue;
            var topLeft = new Vector2(slot % columns, slot / columns) * (CellSize + Spacing);
            rect.SetAnchors(Vector2.Zero, Vector2.Zero);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = topLeft + rect.Pivot * CellSize;
            slot++;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Layout();

    /// <inheritdoc />
    protected override void LateUpdate() => Layout();
}
