using System.Globalization;
using System.Numerics;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Parts;

/// <summary>The breadboard's top face as a picture: holes at every place of the grid, the centre channel, the rail stripes and
/// the printing, laid straight down onto the board (see <see cref="Uv"/>).</summary>
/// <remarks>
/// A picture rather than geometry: the holes and printing were thousands of tiny triangles, which a software rasteriser
/// pays for on every frame the camera moves and which shimmer at a distance; the picture's smaller levels blend them smoothly.
/// </remarks>
public static class BoardFace
{
    /// <summary>Pixels of the picture per world unit along the board's X, enough that the close-up view shows crisp holes and legible printing.</summary>
    public const int PixelsPerUnitX = 128;

    /// <summary>Pixels per world unit along Z: as many as along X, so the rail stripes and the holes' height keep their
    /// weight in the smaller levels that a view from above picks.</summary>
    public const int PixelsPerUnitZ = 128;

    // Seen from above at the workshop's distance the GPU picks a level where a hole is one or two pixels and fades into
    // the white around it; one level sharper keeps the holes dark and the stripes coloured.
    private const float MipBias = -1f;

    /// <summary>Width of the picture in pixels, along the board's X.</summary>
    public const int Width = (int)(BoardGrid.Length * PixelsPerUnitX);

    /// <summary>Height of the picture in pixels, along the board's Z.</summary>
    public const int Height = (int)(BoardGrid.Width * PixelsPerUnitZ);

    private const float HoleSize = 0.1f;
    private const float Print = 0.019f;
    private const float LipWidth = 0.04f;
    private const float StripeWidth = 0.04f;
    private const float StripeOffset = 0.17f;
    private const float ChannelInset = 0.12f;

    /// <summary>Where a point of the board (its own space) falls in the picture, seen from above: the row of +Z is the top.</summary>
    /// <remarks>The sides take the picture's plain border, since their points fall on its edges.</remarks>
    public static Vector2 Uv(Vector3 local) => new(0.5f + local.X / BoardGrid.Length, 0.5f - local.Z / BoardGrid.Width);

    /// <summary>Texture coordinates for each point of a mesh of the board, by <see cref="Uv"/>.</summary>
    public static Vector2[] Project(ReadOnlySpan<Vector3> points)
    {
        var uvs = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) uvs[i] = Uv(points[i]);
        return uvs;
    }

    private static readonly Lazy<Texture> Shared = new(Paint);

    /// <summary>The one picture every board shows: it never changes, so it is painted and uploaded once.</summary>
    public static Texture Picture => Shared.Value;

    /// <summary>A fresh picture of the face.</summary>
    public static Texture Paint()
    {
        var texture = new Texture("Breadboard Face", Width, Height) { MipBias = MipBias };
        texture.Fill(0, 0, Width, Height, PartColors.BoardWhite);
        PaintChannel(texture);
        PaintStripes(texture);
        foreach (var hole in BoardGrid.AllHoles()) Square(texture, hole.X, hole.Z, HoleSize * 0.5f, HoleSize * 0.5f, PartColors.BoardHole);
        PaintPrinting(texture);
        texture.MarkChanged();
        return texture;
    }

    private static void PaintChannel(Texture texture)
    {
        var halfLength = BoardGrid.Length * 0.5f - ChannelInset;
        Square(texture, 0f, 0f, halfLength, BoardGrid.ChannelWidth * 0.5f, PartColors.BoardChannel);
        // Darker lips along both edges read as a groove from every side.
        var lip = Color.Lerp(PartColors.BoardChannel, PartColors.BoardHole, 0.35f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Square(texture, 0f, side * (BoardGrid.ChannelWidth - LipWidth) * 0.5f, halfLength, LipWidth * 0.5f, lip);
        }
    }

    private static void PaintStripes(Texture texture)
    {
        var halfLength = BoardGrid.ColumnX(62);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Square(texture, 0f, side * (BoardGrid.OuterRailZ + StripeOffset), halfLength, StripeWidth * 0.5f, PartColors.RailRed);
            Square(texture, 0f, side * (BoardGrid.InnerRailZ - StripeOffset), halfLength, StripeWidth * 0.5f, PartColors.RailBlue);
        }
    }

    // Column numbers along both long edges, row letters at both ends, and each rail's sign.
    private static void PaintPrinting(Texture texture)
    {
        foreach (var z in (ReadOnlySpan<float>)[-1.7f, 1.7f])
        {
            for (var column = 1; column <= BoardGrid.Columns; column++)
            {
                if (column != 1 && column % 5 != 0) continue;
                Text(texture, column.ToString(CultureInfo.InvariantCulture), BoardGrid.ColumnX(column), z, Print, PartColors.BoardPrint);
            }
        }
        foreach (var x in (ReadOnlySpan<float>)[-8.12f, 8.12f])
        {
            for (var row = 'a'; row <= 'j'; row++) Text(texture, row.ToString(), x, BoardGrid.RowZ(row), Print, PartColors.BoardPrint);
        }
        foreach (var x in (ReadOnlySpan<float>)[-7.95f, 7.95f])
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Text(texture, "+", x, side * BoardGrid.OuterRailZ, Print * 1.3f, PartColors.RailRed);
                Text(texture, "-", x, side * BoardGrid.InnerRailZ, Print * 1.3f, PartColors.RailBlue);
            }
        }
    }

    // A rectangle of the board from its centre and half sizes along X and Z.
    private static void Square(Texture texture, float x, float z, float halfX, float halfZ, Color color)
    {
        var (left, top) = Pixel(x - halfX, z + halfZ);
        var (right, bottom) = Pixel(x + halfX, z - halfZ);
        texture.BlendRect(left, top, right, bottom, color);
    }

    private static void Text(Texture texture, string text, float x, float z, float pixel, Color color)
    {
        var (px, py) = Pixel(x, z);
        PixelFont.PaintText(texture, text, new Vector2(px, py), new Vector2(PixelsPerUnitX, PixelsPerUnitZ) * pixel, color);
    }

    private static (float X, float Y) Pixel(float x, float z)
    {
        var uv = Uv(new Vector3(x, 0f, z));
        return (uv.X * Width, uv.Y * Height);
    }
}
