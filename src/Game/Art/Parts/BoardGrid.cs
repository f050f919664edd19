using System.Numerics;
using CircuitWorkshop.Gathering;

namespace CircuitWorkshop.Art.Parts;

/// <summary>Which long edge of the breadboard a pair of power rails runs along.</summary>
public enum RailSide
{
    /// <summary>The edge toward -Z, next to row a.</summary>
    Near,
    /// <summary>The edge toward +Z, next to row j.</summary>
    Far,
}

/// <summary>The hole layout of an 830-point breadboard, in its own space: origin at the bottom centre, top face up.</summary>
/// <remarks>
/// Columns 1..63 run along +X on a 0.1 inch (0.254 cm) pitch, rows a..j along +Z with the centre channel
/// between e and f (0.3 inch from e to f, so chips straddle it). Each side has two rails, the outer one
/// positive (red stripe) and the inner one negative (blue stripe), holed in ten groups of five.
/// </remarks>
public static class BoardGrid
{
    /// <summary>Distance between neighbouring holes.</summary>
    public const float Pitch = 0.254f;

    /// <summary>Length of the board along X.</summary>
    public const float Length = 16.5f;

    /// <summary>Width of the board along Z.</summary>
    public const float Width = 5.5f;

    /// <summary>Height of the top face.</summary>
    public const float Top = 0.9f;

    /// <summary>Terminal columns.</summary>
    public const int Columns = 63;

    /// <summary>Width of the centre channel.</summary>
    public const float ChannelWidth = 0.3f;

    /// <summary>Distance of the positive (outer) rail from the centre line.</summary>
    public const float OuterRailZ = 2.413f;

    /// <summary>Distance of the negative (inner) rail from the centre line.</summary>
    public const float InnerRailZ = 2.159f;

    /// <summary>X of a terminal column, 1..63.</summary>
    public static float ColumnX(float column) => (column - 32f) * Pitch;

    /// <summary>Z of a terminal row, 'a'..'j'.</summary>
    public static float RowZ(char row)
    {
        var index = row - 'a';
        if (index is < 0 or > 9) throw new ArgumentOutOfRangeException(nameof(row), row, "Rows run from a to j.");
        return index < 5 ? -0.381f - (4 - index) * Pitch : 0.381f + (index - 5) * Pitch;
    }

    /// <summary>A terminal hole on the top face.</summary>
    public static Vector3 Hole(int column, char row)
    {
        if (column is < 1 or > Columns) throw new ArgumentOutOfRangeException(nameof(column), column, "Columns run from 1 to 63.");
        return new Vector3(ColumnX(column), Top, RowZ(row));
    }

    /// <summary>True when a rail has a hole in line with the column (rails skip every sixth place).</summary>
    public static bool RailHasHole(int column) => column is >= 3 and <= 61 && (column - 3) % 6 != 5;

    /// <summary>A rail hole in line with a terminal column; positive is the outer rail.</summary>
    public static Vector3 Rail(RailSide side, bool positive, int column)
    {
        if (!RailHasHole(column)) throw new ArgumentOutOfRangeException(nameof(column), column, "The rails have no hole in line with this column.");
        var z = positive ? OuterRailZ : InnerRailZ;
        return new Vector3(ColumnX(column), Top, side == RailSide.Far ? z : -z);
    }

    /// <summary>Every hole on the top face: the 630 terminal holes, then the 200 rail holes.</summary>
    public static IEnumerable<Vector3> AllHoles()
    {
        for (var column = 1; column <= Columns; column++)
        {
            for (var row = 'a'; row <= 'j'; row++) yield return Hole(column, row);
        }
        foreach (var side in new[] { RailSide.Near, RailSide.Far })
        {
            foreach (var positive in new[] { true, false })
            {
                for (var column = 3; column <= 61; column++)
                {
                    if (RailHasHole(column)) yield return Rail(side, positive, column);
                }
            }
        }
    }
}
