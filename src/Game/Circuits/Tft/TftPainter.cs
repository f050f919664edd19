using System.Runtime.InteropServices;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits.Tft;

/// <summary>Draws filled shapes and pixel-font text into a screen texture, in texture pixels with (0, 0) at the top-left.</summary>
/// <remarks>Everything is clipped to the texture and nothing allocates, so it can repaint a screen every frame.</remarks>
public sealed class TftPainter(Texture texture)
{
    /// <summary>The texture drawn into.</summary>
    public Texture Texture { get; } = texture;

    /// <summary>Width in pixels.</summary>
    public int Width => Texture.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => Texture.Height;

    private Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(Texture.Pixels.AsSpan());

    /// <summary>Fills the whole screen.</summary>
    public void Clear(Color color) => Pixels.Fill(Pack(color));

    /// <summary>Fills a rectangle given by its top-left pixel and size.</summary>
    public void FillRect(int x, int y, int width, int height, Color color)
    {
        var left = Math.Max(0, x);
        var right = Math.Min(Width, x + width);
        if (right <= left) return;
        var packed = Pack(color);
        var pixels = Pixels;
        for (var row = Math.Max(0, y); row < Math.Min(Height, y + height); row++) pixels.Slice(row * Width + left, right - left).Fill(packed);
    }

    /// <summary>Fills the pixels whose centres lie within a circle; centre and radius in pixels.</summary>
    public void FillDisc(float centerX, float centerY, float radius, Color color)
    {
        var packed = Pack(color);
        var pixels = Pixels;
        var top = Math.Max(0, (int)MathF.Floor(centerY - radius));
        var bottom = Math.Min(Height - 1, (int)MathF.Ceiling(centerY + radius));
        for (var row = top; row <= bottom; row++)
        {
            var dy = row + 0.5f - centerY;
            var half = radius * radius - dy * dy;
            if (half < 0f) continue;
            var reach = MathF.Sqrt(half);
            var left = Math.Max(0, (int)MathF.Ceiling(centerX - reach - 0.5f));
            var right = Math.Min(Width - 1, (int)MathF.Floor(centerX + reach - 0.5f));
            if (right >= left) pixels.Slice(row * Width + left, right - left + 1).Fill(packed);
        }
    }

    /// <summary>Draws a line of the TFT font with its top-left at a pixel, each font pixel a square of scale pixels.</summary>
    /// <remarks>Upper and lower case and ASCII punctuation; a character the font lacks draws as its base letter or "?".</remarks>
    public void DrawText(string text, int x, int y, int scale, Color color)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var left = x + i * TftFont.Advance * scale;
            for (var row = 0; row < TftFont.GlyphHeight; row++)
            {
                for (var column = 0; column < TftFont.GlyphWidth; column++)
                {
                    if (TftFont.IsLit(text[i], column, row)) FillRect(left + column * scale, y + row * scale, scale, scale, color);
                }
            }
        }
    }

    /// <summary>Width in pixels of a line drawn at a scale, without the gap after its last character.</summary>
    public static int TextWidth(string text, int scale) => text.Length == 0 ? 0 : (text.Length * TftFont.Advance - 1) * scale;

    /// <summary>Hands the finished picture to the screen.</summary>
    public void Present() => Texture.MarkChanged();

    // Four bytes R, G, B, A in memory order, whatever the machine's byte order.
    private static uint Pack(Color color)
    {
        Span<byte> bytes = stackalloc byte[4];
        bytes[0] = ToByte(color.R);
        bytes[1] = ToByte(color.G);
        bytes[2] = ToByte(color.B);
        bytes[3] = ToByte(color.A);
        return MemoryMarshal.Read<uint>(bytes);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
