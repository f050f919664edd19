using System.Numerics;

namespace CircuitWorkshop.Workshop;

/// <summary>The rules of putting components on the board: the order groups must be placed in, and when a piece snaps.</summary>
public static class PlacementRule
{
    /// <summary>Squared distance, over x and y only, under which a piece snaps onto its target.</summary>
    public const float SnapDistanceSquared = 2.5f;

    /// <summary>How many leading groups must be complete before the later ones: group 0 needs none, group 1 needs group 0, the rest need both.</summary>
    public const int PrerequisiteGroups = 2;

    /// <summary>The first group that must be finished before group <paramref name="group"/>, or -1 when it may be placed now.</summary>
    /// <param name="group">The group being dragged.</param>
    /// <param name="targetsLeft">Targets still empty in a group, by group index.</param>
    public static int MissingPrerequisite(int group, Func<int, int> targetsLeft)
    {
        var needed = Math.Min(group, PrerequisiteGroups);
        for (var g = 0; g < needed; g++)
        {
            if (targetsLeft(g) > 0) return g;
        }
        return -1;
    }

    /// <summary>The refusal shown when a group is dragged before the one it needs.</summary>
    public static string PrerequisiteMessage(string missingGroupName) => "Kindly place " + missingGroupName + " first";

    /// <summary>True when a piece at <paramref name="piece"/> is close enough to snap onto <paramref name="target"/>; depth (z) is not compared.</summary>
    public static bool Snaps(Vector3 piece, Vector3 target)
    {
        var d = new Vector2(piece.X - target.X, piece.Y - target.Y);
        return d.LengthSquared() < SnapDistanceSquared;
    }

    /// <summary>Where a piece hovers while dragged: beside the pointer's board point so the finger does not hide it, one unit above its target.</summary>
    public static Vector3 HoverPosition(Vector3 pointerWorld, float targetHeight) =>
        new(pointerWorld.X + HoverOffset.X, targetHeight + 1f, pointerWorld.Z + HoverOffset.Y);

    /// <summary>
    /// A hover position moved the least so that a footprint around it (x and z offsets) lies inside an area of the board;
    /// a footprint wider than the area is centred on it.
    /// </summary>
    public static Vector3 KeepInside(Vector3 hover, Vector2 footMin, Vector2 footMax, Vector2 areaMin, Vector2 areaMax) =>
        new(Within(hover.X, areaMin.X - footMin.X, areaMax.X - footMax.X), hover.Y, Within(hover.Z, areaMin.Y - footMin.Y, areaMax.Y - footMax.Y));

    private static float Within(float value, float low, float high) => low > high ? (low + high) * 0.5f : Math.Clamp(value, low, high);

    /// <summary>The hover's offset from the pointer's board point, in x and z.</summary>
    public static readonly Vector2 HoverOffset = new(2f, 3.1f);

    /// <summary>The scroller cell's label: the component's name, two spaces, "x" and the count.</summary>
    public static string Label(string name, int count) => name + "  x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
