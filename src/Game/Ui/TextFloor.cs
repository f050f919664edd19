using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>A smallest text size for a whole UI tree, so shrink-to-fit and small captions stay readable in a small window.</summary>
public static class TextFloor
{
    /// <summary>
    /// Reference units that come out at 14 px or more in a 1024-pixel-wide window (and at 14 px in 960×540), where a
    /// 1920-wide reference canvas is drawn at about half size.
    /// </summary>
    public const float ReadableAtSmallWindows = 28f;

    /// <summary>Raises every text under the root, active or not, to at least the floor, shrink-to-fit limit included.</summary>
    public static void Apply(Transform root, float floor)
    {
        foreach (var text in root.GameObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (text.FontSize < floor) text.FontSize = floor;
            if (text.MinFontSize < floor) text.MinFontSize = floor;
        }
    }
}
