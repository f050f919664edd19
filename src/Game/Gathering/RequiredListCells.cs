using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The cells of the required list and of the workspace: entry j is cell j in both containers (and slot j under the
/// workspace), a required cell active exactly while its entry waits, a workspace cell active once it was added.
/// </summary>
public sealed class RequiredListCells(InventoryManager scene)
{
    /// <summary>Seconds a cell takes to shrink away or grow in.</summary>
    public const float CellSeconds = 0.5f;

    /// <summary>Seconds the workspace cell waits before it grows.</summary>
    public const float GrowDelay = 0.4f;

    /// <summary>Makes entry j's cells from the template: a required cell, a hidden workspace cell and a slot.</summary>
    public void Add(int catalogueIndex, string name, int amount)
    {
        var template = scene.RequiredScrollerCell;
        if (template is null || scene.requiredContent is null || scene.acquiredContent is null) return;
        Show(template.TextOf(1), name);
        Show(template.TextOf(2), "x " + amount.ToString(CultureInfo.InvariantCulture));
        if (template.ImageOf(0) is { } picture) picture.Sprite = scene.Render(catalogueIndex);
        Listen(template.Copy(scene.requiredContent), name);
        var added = template.Copy(scene.acquiredContent);
        added.SetActive(false);
        Listen(added, name);
        if (scene.workspaceSlots is not null) RequiredCellLooks.MakeSlot(template.Copy(scene.workspaceSlots), name);
    }

    /// <summary>Marks each required cell whose stock is short of its amount.</summary>
    public void MarkShort(RequiredOrder order, int assumedStock)
    {
        if (scene.requiredContent is null) return;
        var count = Math.Min(scene.requiredContent.ChildCount, order.Count);
        for (var i = 0; i < count; i++)
            RequiredCellLooks.MarkShort(scene.requiredContent.GetChild(i), RequiredOrder.Stock(order.Indexes[i], assumedStock), order.Amounts[i]);
    }

    /// <summary>True while entry j's required cell is still shown.</summary>
    public bool IsWaiting(int entry) =>
        scene.requiredContent is { } content && entry < content.ChildCount && content.GetChild(entry).GameObject.ActiveSelf;

    /// <summary>True when no required cell is left.</summary>
    public bool NoneWaiting()
    {
        if (scene.requiredContent is null) return false;
        foreach (var cell in scene.requiredContent.Children)
        {
            if (cell.GameObject.ActiveSelf) return false;
        }
        return true;
    }

    /// <summary>Shrinks entry j's required cell away (then calls the scene's removal) and grows its workspace cell in.</summary>
    public void Move(int entry)
    {
        var cell = scene.requiredContent!.GetChild(entry).GameObject;
        var scale = cell.Transform.LocalScale;
        scene.World.Tweens.Scale(cell, new Vector3(scale.X, 0f, scale.Z), CellSeconds).OnComplete(() => scene.RemovingItem(entry));
        if (scene.acquiredContent is null || entry >= scene.acquiredContent.ChildCount) return;
        var added = scene.acquiredContent.GetChild(entry).GameObject;
        added.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        added.SetActive(true);
        scene.World.Tweens.Scale(added, Vector3.One, CellSeconds).SetDelay(GrowDelay);
    }

    /// <summary>Hides entry j's required cell.</summary>
    public void Remove(int entry)
    {
        if (scene.requiredContent is null || entry >= scene.requiredContent.ChildCount) return;
        scene.requiredContent.GetChild(entry).GameObject.SetActive(false);
    }

    // Cells are named after their component so a path such as ".../Content/LED" finds them.
    private void Listen(GameObject cell, string name)
    {
        cell.Name = name;
        cell.GetComponent<Button>()?.OnClick.AddListener(scene.requiredListBtnClick);
    }

    private static void Show(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }
}
