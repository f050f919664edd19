using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The card of required items at the left, from below the top bar down to the skip button, and the cell each entry is copied from.</summary>
public static class RequiredListBuilder
{
    /// <summary>Height of one cell; a resting list shows whole cells.</summary>
    public const float CellHeight = 74f;

    /// <summary>Builds the card ("Required/Scroller/Viewport/Content") and returns the content that holds the cells.</summary>
    public static Transform Build(Transform stage)
    {
        var card = UiBuilder.Card(stage, "Required", "REQUIRED ITEMS", new Vector2(40, 160), new Vector2(460, 720)).Column(40, 460, 160, 200);
        var (list, content) = UiBuilder.ScrollList(card.Transform, LayoutAxis.Vertical, new Padding(20, 96, 20, 20), CellHeight, 10);
        ScrollHintsBuilder.Fades(list, card.Color);
        return content.Transform;
    }

    /// <summary>One cell: child 0 the picture, child 1 the name, child 2 the amount, child 3 the shortfall note; it carries a button.</summary>
    public static GameObject Cell(Transform parent)
    {
        var cell = UiBuilder.Panel(parent, "Cell", Theme.SurfaceAlt, 18);
        cell.GameObject.AddComponent<Button>().TargetGraphic = cell;
        cell.At(Anchors.TopLeft, Vector2.Zero, new Vector2(420, CellHeight), Anchors.Center);
        UiBuilder.Picture(cell.Transform, "Picture", null).At(Anchors.MiddleLeft, new Vector2(8, 0), new Vector2(58, 58));
        var name = UiBuilder.Label(cell.Transform, "Name", "", Theme.BodySize * 0.85f, Theme.Text, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(76, 4, 84, 4);
        name.Wrap = false;
        UiBuilder.Label(cell.Transform, "Amount", "", Theme.BodySize * 0.85f, Theme.Accent, Theme.HeadingFont, TextAlignment.MiddleRight)
            .At(Anchors.MiddleRight, new Vector2(-12, 0), new Vector2(76, 56));
        var shortNote = UiBuilder.Label(cell.Transform, "Short", "", TextFloor.ReadableAtSmallWindows, Theme.Danger, Theme.HeadingFont, TextAlignment.MiddleLeft)
            .Stretched(76, 38, 84, 0);
        shortNote.Wrap = false;
        shortNote.GameObject.SetActive(false);
        return cell.GameObject;
    }
}
