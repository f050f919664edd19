using System.Numerics;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Workshop;
using Engine.Core;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// For every target, an empty "DropPoints/group/piece" at the board point where a pointer puts the dragged piece in
/// line with its target, so a script can drag a cell there as a player would; the markers draw nothing.
/// </summary>
internal static class DropPoints
{
    /// <summary>Adds the markers under the level object, one group per target group.</summary>
    public static void Build(Transform level, Transform targets)
    {
        var root = PartObjects.Child(level, "DropPoints").Transform;
        for (var g = 0; g < targets.ChildCount; g++)
        {
            var group = targets.GetChild(g);
            var markers = PartObjects.Child(root, group.GameObject.Name).Transform;
            for (var i = 0; i < group.ChildCount; i++)
            {
                var target = group.GetChild(i);
                // The piece hovers beside the pointer; at the target's own depth the pointer keeps piece and ghost in one column.
                var offset = new Vector3(PlacementRule.HoverOffset.X, 0f, 0f);
                PartObjects.Child(markers, target.GameObject.Name, target.LocalPosition - offset);
            }
        }
    }
}
