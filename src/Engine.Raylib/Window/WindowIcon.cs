namespace Engine.Raylib.Window;

/// <summary>Paints the window icon, a small chip on a circuit board, as RGBA pixels.</summary>
public static class WindowIcon
{
    /// <summary>A square icon of the given size, four bytes per pixel, rows from the top.</summary>
    public static byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        var s = size / 32f;
        // Board: a rounded green square.
        FillRounded(pixels, size, 1 * s, 1 * s, 30 * s, 30 * s, 6 * s, 0x1F, 0x7A, 0x4C);
        // Copper traces running off the chip.
        for (var i = 0; i < 3; i++)
        {
            var y = (11 + i * 5) * s;
            FillRounded(pixels, size, 2 * s, y, 28 * s, 2 * s, 1 * s, 0xE8, 0xB4, 0x4A);
        }
        // Chip body with a notch and pins.
        FillRounded(pixels, size, 9 * s, 7 * s, 14 * s, 18 * s, 2 * s, 0x22, 0x24, 0x2A);
        for (var i = 0; i < 4; i++)
        {
            var y = (9 + i * 4) * s;
            FillRounded(pixels, size, 6 * s, y, 3 * s, 2 * s, 0.5f * s, 0xD0, 0xD4, 0xDC);
            FillRounded(pixels, size, 23 * s, y, 3 * s, 2 * s, 0.5f * s, 0xD0, 0xD4, 0xDC);
        }
        FillRounded(pixels, size, 14 * s, 6 * s, 4 * s, 3 * s, 1.5f * s, 0x1F, 0x7A, 0x4C);
        // A lit LED dot on the chip.
        FillRounded(pixels, size, 12 * s, 19 * s, 3 * s, 3 * s, 1.5f * s, 0xFF, 0x5A, 0x4A);
        return pixels;
    }

    // Covers pixels by a rounded rectangle with a one-pixel soft edge, blending over what is there.
    private static void FillRounded(byte[] pixels, int size, float x, float y, float w, float h, float r, byte red, byte green, byte blue)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(x));
        var y0 = Math.Max(0, (int)MathF.Floor(y));
        var x1 = Math.Min(size, (int)MathF.Ceiling(x + w));
        var y1 = Math.Min(size, (int)MathF.Ceiling(y + h));
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                var cx = Math.Clamp(px + 0.5f, x + r, x + w - r);
                var cy = Math.Clamp(py + 0.5f, y + r, y + h - r);
                var dx = px + 0.5f - cx;
                var dy = py + 0.5f - cy;
                var coverage = Math.Clamp(r + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (coverage <= 0f) continue;
                var edge = coverage;
                var i = (py * size + px) * 4;
                // Over an empty pixel the colour is taken as it is; only alpha fades at the edge.
                if (pixels[i + 3] == 0) coverage = Math.Max(coverage, 1f);
                pixels[i] = Blend(pixels[i], red, coverage);
                pixels[i + 1] = Blend(pixels[i + 1], green, coverage);
                pixels[i + 2] = Blend(pixels[i + 2], blue, coverage);
                pixels[i + 3] = (byte)Math.Max(pixels[i + 3], (int)(edge * 255f));
            }
        }
    }

    private static byte Blend(byte under, byte over, float coverage) => (byte)(under + (over - under) * coverage);
}
