using Engine.Core;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Which pieces of a level object are on the board: a piece is placed once it shows and its target is gone (a target
/// is removed for good when its piece snaps onto it), so a piece in hand does not count.
/// </summary>
public static class PlacedPieces
{
    /// <summary>True when the named piece of a component group is placed.</summary>
    public static bool IsPlaced(Transform? level, string group, string piece)
    {
        if (level is null || level.ChildCount < 2) return false;
        var model = level.GetChild(0).Find(group)?.Find(piece);
        if (model is null || !model.GameObject.ActiveSelf) return false;
        var target = level.GetChild(1).Find(group)?.Find(piece);
        return target is null || target.IsDestroyed;
    }

    /// <summary>The number of targets still waiting for their piece; it falls by one with every placement.</summary>
    public static int Waiting(Transform? level)
    {
        if (level is null || level.ChildCount < 2) return 0;
        var groups = level.GetChild(1);
        var count = 0;
        for (var g = 0; g < groups.ChildCount; g++)
        {
            var targets = groups.GetChild(g);
            for (var i = 0; i < targets.ChildCount; i++)
            {
                if (!targets.GetChild(i).IsDestroyed) count++;
            }
        }
        return count;
    }
}
