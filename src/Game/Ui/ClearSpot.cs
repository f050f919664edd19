using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// Where a message goes: the first of its spots (best first) at which it covers none of the
/// active controls it must keep clear of, or the first spot when every one covers something.
/// </summary>
public static class ClearSpot
{
    /// <summary>Moves the message to its spot and returns the spot's index; measured at full size, whatever its scale.</summary>
    public static int Place(RectTransform message, IReadOnlyList<MessageSpot> spots, IReadOnlyList<RectTransform> keepClear)
    {
        if (spots.Count == 0) return -1;
        var scale = message.Transform.LocalScale;
        message.Transform.LocalScale = Vector3.One;
        var chosen = 0;
        for (var i = 0; i < spots.Count; i++)
        {
            Move(message, spots[i]);
            if (Covers(message.Rect, keepClear)) continue;
            chosen = i;
            break;
        }
        Move(message, spots[chosen]);
        message.Transform.LocalScale = scale;
        return chosen;
    }

    /// <summary>True when the area overlaps any active one of the controls.</summary>
    public static bool Covers(Rect area, IReadOnlyList<RectTransform> controls)
    {
        for (var i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            if (!control.GameObject.ActiveInHierarchy) continue;
            if (Overlap(area, control.Rect)) return true;
        }
        return false;
    }

    private static void Move(RectTransform message, MessageSpot spot)
    {
        message.AnchorMin = spot.Anchor;
        message.AnchorMax = spot.Anchor;
        message.Pivot = spot.Anchor;
        message.AnchoredPosition = spot.Position;
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
