using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>White ramps from clear to opaque, drawn once per world; tinted with a card's colour, they fade a list's edges.</summary>
public sealed class FadePicture
{
    private const int Width = 4;
    private const int Height = 64;

    /// <summary>The ramp of a world, drawn the first time it is asked for.</summary>
    public static FadePicture Of(World world) => world.Services.Get(static _ => new FadePicture());

    /// <summary>Clear at the top, opaque at the bottom: the fade over a list's lower edge.</summary>
    public Sprite ToBottom { get; } = new(Painter.Paint("list-fade-down", Width, Height, p => Ramp(p.Y / Height)));

    /// <summary>Opaque at the top, clear at the bottom: the fade under a list's upper edge.</summary>
    public Sprite ToTop { get; } = new(Painter.Paint("list-fade-up", Width, Height, p => Ramp(1f - p.Y / Height)));

    private static Color Ramp(float t) => Color.White.WithAlpha(t * t * (3f - 2f * t));
}
