namespace Engine.Raylib.Rendering;

/// <summary>Mipmap levels of a picture made on the CPU, laid out one after another as raylib uploads them.</summary>
/// <remarks>
/// Each level halves the one above (never below one pixel) and averages each 2x2 block weighted by alpha, so
/// transparent pixels do not darken the edges of what is drawn. Building the chain here rather than with
/// glGenerateMipmap keeps the work off the graphics thread, where software drivers spend a long while on their
/// first use of it.
/// </remarks>
public static class MipChain
{
    /// <summary>Number of levels down to one pixel, as OpenGL counts them.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (var side = Math.Max(width, height); side > 1; side >>= 1) levels++;
        return levels;
    }

    /// <summary>Bytes of the whole chain of a picture with the given bytes per pixel.</summary>
    public static int ByteCount(int width, int height, int channels)
    {
        var bytes = 0;
        var levels = LevelCount(width, height);
        for (var i = 0; i < levels; i++)
        {
            bytes += width * height * channels;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return bytes;
    }

    /// <summary>The picture followed by all its smaller levels; the last channel is alpha (2: grey and alpha, 4: RGBA).</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        if (channels is not (1 or 2 or 4)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Expected 1, 2 or 4 channels, the last one alpha.");
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "The picture is empty.");
        if (pixels.Length != width * height * channels) throw new ArgumentException("The pixels do not fill the picture.", nameof(pixels));
        var chain = new byte[ByteCount(width, height, channels)];
        pixels.CopyTo(chain);
        var from = 0;
        var levels = LevelCount(width, height);
        for (var level = 1; level < levels; level++)
        {
            var to = from + width * height * channels;
            var w = Math.Max(1, width / 2);
            var h = Math.Max(1, height / 2);
            Halve(chain.AsSpan(from, width * height * channels), width, height, chain.AsSpan(to, w * h * channels), w, h, channels);
            from = to;
            width = w;
            height = h;
        }
        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int w, int h, int channels)
    {
        var alpha = channels - 1;
        for (var y = 0; y < h; y++)
        {
            var y0 = Math.Min(2 * y, height - 1);
            var y1 = Math.Min(2 * y + 1, height - 1);
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                var a = (y0 * width + x0) * channels;
                var b = (y0 * width + x1) * channels;
                var c = (y1 * width + x0) * channels;
                var d = (y1 * width + x1) * channels;
                int wa = source[a + alpha], wb = source[b + alpha], wc = source[c + alpha], wd = source[d + alpha];
                var weight = wa + wb + wc + wd;
                var o = (y * w + x) * channels;
                target[o + alpha] = (byte)((weight + 2) / 4);
                for (var k = 0; k < alpha; k++)
                {
                    // Fully transparent blocks keep a plain average, so their colour is still sensible if tinted in.
                    target[o + k] = weight == 0
                        ? (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) / 4)
                        : (byte)((source[a + k] * wa + source[b + k] * wb + source[c + k] * wc + source[d + k] * wd + weight / 2) / weight);
                }
            }
        }
    }
}
