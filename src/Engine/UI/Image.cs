using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite or a plain (optionally rounded) panel of colour, optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    /// <summary>Most points <see cref="GetRadialFan"/> writes.</summary>
    public const int MaxRadialPoints = 7;

    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whole or filled in part.</summary>
    public ImageType Type { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The edge a fill starts from.</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>A radial fill sweeps clockwise on screen when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Corner radius in canvas units for a rounded panel; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's proportions, fitted and centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Colour of the outline drawn along the edge.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>True when the image shows a radial fill (use <see cref="GetRadialFan"/>).</summary>
    public bool IsRadialFill => Type == ImageType.Filled && FillMethod == FillMethod.Radial360;

    /// <summary>The rectangle the sprite is drawn in, given the element's rectangle: fitted to the sprite's shape when preserving aspect.</summary>
    public Rect GetDrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Height <= 0) return rect;
        var aspect = Sprite.Aspect;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - width) * 0.5f, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * 0.5f, rect.Width, height);
    }

    /// <summary>The part of a rectangle a linear fill shows, with the matching part of the sprite as 0..1 fractions (y down).</summary>
    public Rect GetLinearFill(Rect rect, out Rect uv)
    {
        uv = new Rect(0, 0, 1, 1);
        if (Type != ImageType.Filled || FillMethod == FillMethod.Radial360) return rect;
        var f = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var fromRight = FillOrigin == FillOrigin.Right;
            uv = new Rect(fromRight ? 1 - f : 0, 0, f, 1);
            return new Rect(rect.X + (fromRight ? rect.Width * (1 - f) : 0), rect.Y, rect.Width * f, rect.Height);
        }
        var fromBottom = FillOrigin != FillOrigin.Top;
        uv = new Rect(0, fromBottom ? 1 - f : 0, 1, f);
        return new Rect(rect.X, rect.Y + (fromBottom ? rect.Height * (1 - f) : 0), rect.Width, rect.Height * f);
    }

    /// <summary>
    /// The shown part of a radial fill as a triangle fan in 0..1 fractions of the rectangle (y down):
    /// the centre first, then the outline in sweep order. Returns the number of points written (0 when empty).
    /// </summary>
    public int GetRadialFan(Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints) throw new ArgumentException("Room for seven points is needed.", nameof(points));
        if (_fillAmount <= 0f) return 0;
        var start = FillOrigin switch
        {
            FillOrigin.Right => new Vector2(1, 0),
            FillOrigin.Bottom => new Vector2(0, 1),
            FillOrigin.Left => new Vector2(-1, 0),
            _ => new Vector2(0, -1),
        };
        var sweep = _fillAmount * 360f;
        var count = 0;
        points[count++] = new Vector2(0.5f, 0.5f);
        points[count++] = EdgePoint(start, 0f);
        for (var corner = 45f; corner < sweep; corner += 90f) points[count++] = EdgePoint(start, corner);
        points[count++] = EdgePoint(start, sweep);
        return count;
    }

    private Vector2 EdgePoint(Vector2 start, float degrees)
    {
        var a = degrees * (FillClockwise ? 1f : -1f) * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(a);
        var d = new Vector2(start.X * cos - start.Y * sin, start.X * sin + start.Y * cos);
        var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * reach;
    }
}
