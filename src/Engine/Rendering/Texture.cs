namespace Engine.Rendering;

/// <summary>An RGBA8 image made in code; bump <see cref="Version"/> after editing pixels so the GPU copy is refreshed.</summary>
public class Texture
{
    /// <summary>Creates a blank texture.</summary>
    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>A name for logs and screenshots.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels row by row from the top, four bytes each (R, G, B, A).</summary>
    public byte[] Pixels { get; }

    /// <summary>Changes each time the pixels change.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) rather than pixelated sampling.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeats outside 0..1 rather than clamping.</summary>
    public bool Repeat { get; set; }

    /// <summary>Mipmap levels added to the one the GPU picks for a smooth texture: below 0 samples a sharper level, for
    /// fine detail that would otherwise fade into its surroundings at a distance.</summary>
    public float MipBias { get; set; }

    /// <summary>Marks the pixels as changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Sets one pixel.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>Reads one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Fills a rectangle, clipped to the texture.</summary>
    public void Fill(int x, int y, int w, int h, Color c)
    {
        var left = Math.Max(0, x);
        var right = Math.Min(Width, x + w);
        if (right <= left) return;
        ReadOnlySpan<byte> pixel = [ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A)];
        for (var py = Math.Max(0, y); py < Math.Min(Height, y + h); py++)
        {
            var row = Pixels.AsSpan((py * Width + left) * 4, (right - left) * 4);
            for (var i = 0; i < row.Length; i += 4) pixel.CopyTo(row[i..]);
        }
    }

    /// <summary>Fills a rectangle given in fractional pixels (x to the right, y down), clipped to the texture;
    /// pixels it covers only in part are blended by the share covered, so small shapes keep their size and place.</summary>
    public void BlendRect(float x0, float y0, float x1, float y1, Color c)
    {
        if (x1 <= x0 || y1 <= y0) return;
        var left = Math.Max(0, (int)MathF.Floor(x0));
        var right = Math.Min(Width, (int)MathF.Ceiling(x1));
        var top = Math.Max(0, (int)MathF.Floor(y0));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(y1));
        for (var py = top; py < bottom; py++)
        {
            var rowShare = MathF.Min(y1, py + 1) - MathF.Max(y0, py);
            for (var px = left; px < right; px++)
            {
                var share = rowShare * (MathF.Min(x1, px + 1) - MathF.Max(x0, px));
                SetPixel(px, py, share >= 1f ? c : Color.Lerp(GetPixel(px, py), c, share));
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>A texture a camera draws into (component icons); its pixels live on the GPU.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height);
