using Engine.Raylib.Text;

namespace CircuitWorkshop.App;

/// <summary>Every character the game's texts use: ASCII, Latin-1 and the typography, units and symbols beyond them, with some headroom.</summary>
public static class GameCodepoints
{
    // Typography, units and symbols beyond Latin-1 that texts, the code editor and the circuit labels use.
    private static readonly int[] Extras =
    [
        0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x2022, 0x2032, 0x2033, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221A, 0x221E, 0x2248, 0x2260, 0x2264, 0x2265,
        0x03A9, 0x03BC, 0x2126, 0x25B2, 0x25BC, 0x25B6, 0x25C0, 0x25CF, 0x2605, 0x2606,
        0x2713, 0x2715, 0x2717, 0x2764,
    ];

    /// <summary>The code points in ascending order without repeats.</summary>
    public static readonly int[] All = FontCodepoints.With(Extras);
}
