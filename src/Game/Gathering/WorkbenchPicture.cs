using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The workshop table the scene is laid on, drawn in code: warm wooden planks with grain, darker towards the edges.</summary>
public sealed class WorkbenchPicture
{
    private const int Width = 480;
    private const int Height = 270;
    private const int Planks = 6;
    private static readonly Color Light = Color.FromHex("#C8935E");
    private static readonly Color Dark = Color.FromHex("#9C6A3E");
    private static readonly Color Seam = Color.FromHex("#5E3B20");
    /// <summary>The table of a world, drawn the first time it is asked for.</summary>
    public static WorkbenchPicture Of(World world) => world.Services.Get(static _ => new WorkbenchPicture());

    public Sprite Sprite { get; } = new(Painter.Paint("workbench", Width, Height, Shade));

    private static Color Shade(Vector2 p)
    {
        var plankHeight = (float)Height / Planks;
        var plank = MathF.Floor(p.Y / plankHeight);
        var inPlank = p.Y - plank * plankHeight;
        var tone = Painter.Hash(plank, 3f);
        var grain = 0.5f + 0.5f * MathF.Sin(p.X * 0.045f + MathF.Sin(p.X * 0.011f + plank * 1.7f) * 3f + inPlank * 0.35f);
        var speckle = Painter.Hash(MathF.Floor(p.X / 2f), MathF.Floor(p.Y / 2f)) * 0.06f;
        var c = Color.Lerp(Light, Dark, 0.25f + 0.35f * tone + 0.3f * grain * grain - speckle);
        if (inPlank < 1.5f) c = Color.Lerp(c, Seam, 0.8f);
        var centre = (p - new Vector2(Width, Height) * 0.5f) / new Vector2(Width, Height);
        var vignette = Math.Clamp(centre.Length() * 1.1f - 0.2f, 0f, 1f);
        return Color.Lerp(c, Seam, vignette * 0.55f);
    }
}
