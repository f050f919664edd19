using CircuitWorkshop.Art.Office;
using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>
/// Puts a part of a scene's UI in its layer: the part goes just before the first sibling of a higher layer, after every
/// sibling of its own or a lower one before that, so the drawing order follows the layers. Parts that were never placed count as the stage.
/// </summary>
/// <example>A workshop panel: <c>UiLayers.Place(codeEditorPanel, UiLayer.Panels);</c> under the same parent as the stage's parts.</example>
public static class UiLayers
{
    /// <summary>Marks the part with its layer and moves it to the end of that layer among its siblings; returns the part.</summary>
    public static GameObject Place(GameObject part, UiLayer layer)
    {
        var member = part.GetComponent<UiLayerMember>() ?? part.AddComponent<UiLayerMember>();
        member.Layer = layer;
        var parent = part.Transform.Parent;
        if (parent is null) return part;
        // Before the first sibling of a higher layer, so a part never drawn in a layer (counted as the stage) that was
        // built after the panels cannot carry a later stage or tutorial part over them.
        var index = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i);
            if (sibling == part.Transform) continue;
            if (Of(sibling.GameObject) > layer) break;
            index++;
        }
        part.Transform.SiblingIndex = index;
        return part;
    }

    /// <summary>The layer a part was placed in; the stage for one never placed.</summary>
    public static UiLayer Of(GameObject part) => part.GetComponent<UiLayerMember>()?.Layer ?? UiLayer.Stage;
}
