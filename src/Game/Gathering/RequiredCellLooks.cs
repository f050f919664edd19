using System.Globalization;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The looks of a required-list cell (child 1 the name, child 2 the amount, child 3 the shortfall note): marked when
/// the stock is short of the amount, or faded into a workspace slot that shows what is still to come.
/// </summary>
public static class RequiredCellLooks
{
    /// <summary>How much of its opacity a slot keeps.</summary>
    public const float SlotAlpha = 0.35f;

    private const int NameChild = 1;
    private const int AmountChild = 2;
    private const int ShortNoteChild = 3;

    /// <summary>Shows a short stock as the amount in red and, under the name, the stock and how many are short; a stock that suffices looks plain.</summary>
    public static void MarkShort(Transform cell, int stock, int required)
    {
        if (cell.ChildCount <= ShortNoteChild) return;
        var isShort = stock < required;
        var note = cell.GetChild(ShortNoteChild).GameObject;
        note.SetActive(isShort);
        if (isShort && note.GetComponent<Text>() is { } noteText)
            noteText.Content = Number(Math.Max(0, stock)) + " in stock · " + Number(required - Math.Max(0, stock)) + " short";
        if (cell.GetChild(AmountChild).GameObject.GetComponent<Text>() is { } amount) amount.Color = isShort ? Theme.Danger : Theme.Accent;
        if (cell.GetChild(NameChild).GameObject.GetComponent<RectTransform>() is { } name) name.Stretch(76, 4, 84, isShort ? 30 : 4);
    }

    /// <summary>Turns a copy of a cell into a slot: named after its component, faded and deaf to the pointer.</summary>
    public static void MakeSlot(GameObject slot, string name)
    {
        slot.Name = name;
        if (slot.GetComponent<Button>() is { } button) button.Interactable = false;
        foreach (var graphic in slot.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.Color = graphic.Color.WithAlpha(graphic.Color.A * SlotAlpha);
            graphic.RaycastTarget = false;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
