namespace CircuitWorkshop.Art.Office;

/// <summary>Fixed, repeatable variety for scenery (plank shades, box sizes): a hash of an index, not a random draw.</summary>
internal static class Variation
{
    /// <summary>A value in 0..1 that depends only on the two numbers.</summary>
    public static float Unit(int a, int b = 0)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>A whole number from 0 up to, but not including, a count.</summary>
    public static int Pick(int count, int a, int b = 0) => Math.Min(count - 1, (int)(Unit(a, b) * count));
}
