using Engine.Core;

namespace Engine.UI;

/// <summary>Which objects below a canvas take part in the UI.</summary>
internal static class UiTree
{
    /// <summary>True for an active child with a rect transform that is not a canvas of its own (those are separate roots).</summary>
    public static bool IsUiChild(Transform child, out RectTransform rect)
    {
        rect = null!;
        var obj = child.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.GetComponent<Canvas>() is not null) return false;
        var rt = obj.GetComponent<RectTransform>();
        if (rt is null) return false;
        rect = rt;
        return true;
    }
}
