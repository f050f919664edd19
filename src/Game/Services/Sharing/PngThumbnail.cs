/*
 * Makes a thumbnail texture from a PNG without an image library. Load reads the file and passes
 * its bytes to Decode, which walks the chunks, takes the size and colour layout from the header
 * and gathers the compressed data. Unfilter then inflates that data and restores the raw pixel
 * bytes, and Sample picks source pixels for the smaller texture. Unsupported formats and
 * incomplete pixel data come back as null rather than as a partial picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace CircuitWorkshop.Services.Sharing;

/// <summary>
/// A small picture of a saved screenshot: reads an 8-bit RGB or RGBA PNG without interlacing (what the game's own
/// screenshots are) and samples it down to fit a size; anything else reads as no picture.
/// </summary>
public static class PngThumbnail
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture of a PNG file scaled to fit within a width and height in pixels, or null when the file cannot be read.</summary>
    public static Texture? Load(string path, int maxWidth, int maxHeight)
    {
        try
        {
            // A corrupt compressed stream makes the inflater throw InvalidDataException, which the
            // filter below turns into null along with the file errors.
            return Decode(File.ReadAllBytes(path), maxWidth, maxHeight);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The picture of PNG bytes scaled to fit within a width and height, or null when they are not such a PNG.</summary>
    public static Texture? Decode(byte[] png, int maxWidth, int maxHeight)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the 12
        // bytes around the data. The checksum is stepped over.
        for (var at = 8; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // PNG lengths are unsigned, so one above int.MaxValue reads as negative here and is
            // refused.
            if (length < 0 || at + 12 + length > png.Length) return null;
            var type = png.AsSpan(at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Colour type 6 is RGBA and 2 is RGB; zero marks all others, such as palette or
                // greyscale, as unsupported. Bytes 8 and 12 of the header are the bit depth and
                // the interlace method.
                channels = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                if (data[8] != 8 || data[12] != 0 || channels == 0 || width <= 0 || height <= 0) return null;
            }
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        // Still zero when no header chunk was met.
        if (channels == 0) return null;
        var pixels = Unfilter(compressed.ToArray(), width, height, channels);
        return pixels is null ? null : Sample(pixels, width, height, channels, maxWidth, maxHeight);
    }

    private static byte[]? Unfilter(byte[] compressed, int width, int height, int channels)
    {
        var stride = width * channels;
        // Each row is stored as one filter byte followed by its pixel bytes, hence stride + 1.
        var raw = new byte[(stride + 1) * height];
        using (var inflater = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress))
        {
            var read = 0;
            while (read < raw.Length)
            {
                // A single Read may return fewer bytes than asked for, so it repeats until the
                // buffer is full; a stream that ends early gives null.
                var n = inflater.Read(raw, read, raw.Length - read);
                if (n == 0) return null;
                read += n;
            }
        }
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var x = raw[y * (stride + 1) + 1 + i];
                // The neighbours come from the restored pixels, not from raw, so rows and bytes
                // must be processed in order. They are the same channel of the pixel to the left
                // (a), above (b) and above left (c), with 0 outside the picture.
                int a = i >= channels ? pixels[y * stride + i - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= channels && y > 0 ? pixels[(y - 1) * stride + i - channels] : 0;
                // Filters work modulo 256 and the cast wraps: x = 200 with a = 100 under filter 1
                // gives 300, stored as 44. The average in filter 3 is taken in int, so its sum
                // does not wrap first.
                pixels[y * stride + i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + (a + b) / 2,
                    4 => x + Paeth(a, b, c),
                    _ => x,
                });
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour nearest to a + b - c. The tie order a, b, c is part of the PNG
        // format and must stay. For a = 50, b = 60, c = 40 the estimate is 70 and b is chosen.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static Texture Sample(byte[] pixels, int width, int height, int channels, int maxWidth, int maxHeight)
    {
        // One scale for both sides keeps the proportions, and the cap of 1 prevents enlarging:
        // 1000 x 500 fitted into 250 x 250 gives 0.25 and a 250 x 125 texture.
        var scale = Math.Min(1f, Math.Min((float)maxWidth / width, (float)maxHeight / height));
        var w = Math.Max(1, (int)(width * scale));
        // A very flat picture would round down to nothing: 4000 x 10 fitted into 100 x 100 scales
        // its height to 0.25, which is raised to 1.
        var h = Math.Max(1, (int)(height * scale));
        var texture = new Texture("screenshot-thumbnail", w, h);
        for (var y = 0; y < h; y++)
        {
            // Takes the source pixel under the centre of the target pixel, without averaging. In
            // that flat case row 0 maps to 20, so the clamp to row 9 is needed.
            var sy = Math.Min(height - 1, (int)((y + 0.5f) / scale));
            for (var x = 0; x < w; x++)
            {
                var sx = Math.Min(width - 1, (int)((x + 0.5f) / scale));
                var i = (sy * width + sx) * channels;
                var alpha = channels == 4 ? pixels[i + 3] / 255f : 1f;
                texture.SetPixel(x, y, new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, alpha));
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
