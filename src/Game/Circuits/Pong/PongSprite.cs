using System.Numerics;
using CircuitWorkshop.Circuits.Tft;
using Engine.Physics;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>Draws its object's 2D collider on the TFT where the object stands in the play field: a disc for the ball,
/// a filled rectangle (clipped to the screen) for the paddle and the walls.</summary>
/// <remarks>The object is a direct child of the game's root, whose local units are the field's.</remarks>
public sealed class PongSprite : TftElement
{
    private CircleCollider2D? _circle;
    private BoxCollider2D? _box;
    private Vector4 _drawn = new(float.NaN);

    /// <summary>Ink colour.</summary>
    public Color Color = Color.White;

    /// <inheritdoc />
    protected override void Awake()
    {
        _circle = GetComponent<CircleCollider2D>();
        _box = GetComponent<BoxCollider2D>();
    }

    /// <inheritdoc />
    protected internal override bool HasChanged => Footprint() != _drawn;

    /// <inheritdoc />
    protected internal override void Draw(TftPainter painter)
    {
        _drawn = Footprint();
        if (_circle is not null) painter.FillDisc(_drawn.X, _drawn.Y, _drawn.Z, Color);
        else if (_box is not null) painter.FillRect((int)_drawn.X, (int)_drawn.Y, (int)_drawn.Z, (int)_drawn.W, Color);
    }

    // What is drawn, in whole pixels: the disc's centre and radius, or the rectangle's corner and size.
    private Vector4 Footprint()
    {
        var local = Transform.LocalPosition;
        var scale = new Vector2(MathF.Abs(Transform.LocalScale.X), MathF.Abs(Transform.LocalScale.Y));
        if (_circle is not null)
        {
            var centre = PongField.ToPixels(new Vector2(local.X, local.Y) + _circle.Offset * scale);
            return new Vector4(MathF.Round(centre.X), MathF.Round(centre.Y), _circle.Radius * MathF.Max(scale.X, scale.Y) * PongField.PixelsPerUnit, 0f);
        }
        if (_box is null) return Vector4.Zero;
        var size = _box.Size * scale;
        var topLeft = PongField.ToPixels(new Vector2(local.X, local.Y) + _box.Offset * scale + new Vector2(-size.X, size.Y) * 0.5f);
        var bottomRight = PongField.ToPixels(new Vector2(local.X, local.Y) + _box.Offset * scale + new Vector2(size.X, -size.Y) * 0.5f);
        var left = MathF.Round(topLeft.X);
        var top = MathF.Round(topLeft.Y);
        return new Vector4(left, top, MathF.Round(bottomRight.X) - left, MathF.Round(bottomRight.Y) - top);
    }
}
