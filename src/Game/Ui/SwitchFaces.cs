using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>The faces of the settings switches, drawn in code once per world: a rounded toggle, green with the knob right when on, grey with the knob left when off.</summary>
public sealed class SwitchFaces
{
    /// <summary>Width of a face in pixels.</summary>
    public const int Width = 192;

    /// <summary>Height of a face in pixels.</summary>
    public const int Height = 96;

    private static readonly Color OnTrack = Color.FromHex("#3FBF68");
    private static readonly Color OffTrack = Color.FromHex("#B4BAC3");
    private static readonly Color Knob = Color.FromHex("#FFFFFF");
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.22f);

    /// <summary>The faces of a world, drawn the first time they are asked for.</summary>
    public static SwitchFaces Of(World world) => world.Services.Get(static _ => new SwitchFaces());

    /// <summary>The sprite of a switch that is on.</summary>
    public Sprite On { get; } = new(DrawOn());

    /// <summary>The sprite of a switch that is off.</summary>
    public Sprite Off { get; } = new(DrawOff());

    /// <summary>Draws the face of a switch that is on.</summary>
    public static Texture DrawOn() => Draw("switch-on", OnTrack, knobRight: true);

    /// <summary>Draws the face of a switch that is off.</summary>
    public static Texture DrawOff() => Draw("switch-off", OffTrack, knobRight: false);

    private static Texture Draw(string name, Color track, bool knobRight)
    {
        var texture = new Texture(name, Width, Height);
        const float margin = 4f;
        var trackHalf = new Vector2(Width / 2f - margin, Height / 2f - margin);
        var trackRadius = trackHalf.Y;
        var centre = new Vector2(Width / 2f, Height / 2f);
        var knobRadius = trackRadius - 7f;
        var knobCentre = new Vector2(knobRight ? Width - margin - trackRadius : margin + trackRadius, centre.Y);
        var shadowCentre = knobCentre + new Vector2(0, 3f);
        // The lower half of the track is a shade darker, so the face reads as a groove the knob sits in.
        var trackLow = track * 0.9f;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var trackColour = Color.Lerp(track, trackLow, (float)y / Height);
                var colour = Over(Color.Clear, trackColour, Coverage(RoundedBox(p - centre, trackHalf, trackRadius)));
                colour = Over(colour, Shadow, Coverage(Vector2.Distance(p, shadowCentre) - knobRadius - 1.5f) * 0.9f);
                colour = Over(colour, Knob, Coverage(Vector2.Distance(p, knobCentre) - knobRadius));
                texture.SetPixel(x, y, colour);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    // Signed distance from a point (relative to the centre) to a box of half-size h with rounded corners of radius r.
    private static float RoundedBox(Vector2 p, Vector2 h, float r)
    {
        var q = Vector2.Abs(p) - h + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    // Pixel coverage of a shape from its signed distance: a one-pixel soft edge.
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    // Straight-alpha "over" blend of a colour with a coverage on top of what is below.
    private static Color Over(Color below, Color top, float coverage)
    {
        var a = top.A * coverage;
        var outA = a + below.A * (1f - a);
        if (outA <= 0f) return Color.Clear;
        return new Color(
            (top.R * a + below.R * below.A * (1f - a)) / outA,
            (top.G * a + below.G * below.A * (1f - a)) / outA,
            (top.B * a + below.B * below.A * (1f - a)) / outA,
            outA);
    }
}
