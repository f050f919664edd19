using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;

namespace CircuitWorkshop.Gathering;

/// <summary>The workspace under the details: a grid of equal chips, one slot per required entry, as deep as the stage allows.</summary>
public static class WorkspaceBuilder
{
    /// <summary>The size of every chip: wide enough for the longest component name on one line.</summary>
    public static readonly Vector2 ChipSize = new(420, 56);

    /// <summary>Builds "Workspace" with its dim "Slots" under the "Content" that holds the chips, and returns both.</summary>
    public static (Transform Content, Transform Slots) Build(Transform stage)
    {
        var card = UiBuilder.Card(stage, "Workspace", "WORKSPACE", new Vector2(960, 716), new Vector2(920, 324));
        card.RectTransform.Stretch(960, 716, 40, 40);
        var slots = Grid(card.Transform, "Slots");
        return (Grid(card.Transform, "Content"), slots);
    }

    private static Transform Grid(Transform card, string name)
    {
        var grid = UiBuilder.Rect(card, name);
        grid.Stretch(20, 84, 20, 10);
        var layout = grid.GameObject.AddComponent<WorkspaceGrid>();
        layout.Columns = 2;
        layout.CellSize = ChipSize;
        layout.Spacing = new Vector2(20, 8);
        return grid.Transform;
    }
}
