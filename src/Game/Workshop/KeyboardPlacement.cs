using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Places a scroller cell's next piece from the keyboard: Enter or Space on the focused cell drags the piece straight
/// onto its next free target through the drag's own steps, so its refusals, toasts, sound and completion are the drag's.
/// </summary>
public sealed class KeyboardPlacement : Behaviour, ISubmitHandler
{
    /// <inheritdoc />
    public void OnSubmit()
    {
        if (GetComponent<ContentItemAssembling>() is not { dragInProgress: false } cell) return;
        var content = Transform.Parent;
        var index = Transform.SiblingIndex;
        cell.BeginDrag();
        if (!cell.dragInProgress || cell.ComponentToBeDraged is null || cell.target is null) return;
        cell.ComponentToBeDraged.Position = cell.target.Position;
        cell.Drag();
        // A cell whose last piece went in is gone: the focus moves on to the cell that took its place.
        if (!GameObject.IsDestroyed || content is null || content.GameObject.IsDestroyed || content.ChildCount == 0) return;
        World.Focus.Focus(content.GetChild(Math.Min(index, content.ChildCount - 1)).GameObject);
    }
}
