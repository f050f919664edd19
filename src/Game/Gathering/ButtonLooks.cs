using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The two faces of the add button, drawn in code once per world: a bright green one that invites a press and a flat, hatched grey one.</summary>
public sealed class ButtonLooks
{
    private const int Width = 128;
    private const int Height = 64;
    /// <summary>The faces of a world, drawn the first time they are asked for.</summary>
    public static ButtonLooks Of(World world) => world.Services.Get(static _ => new ButtonLooks());

    /// <summary>The usable face: a green gradient with a light top edge.</summary>
    public Sprite Usable { get; } = new(Painter.Paint("button-usable", Width, Height, p =>
    {
        var t = p.Y / Height;
        var c = Color.Lerp(Color.FromHex("#4CCB7E"), Color.FromHex("#24944F"), t);
        return t < 0.12f ? Color.Lerp(c, Color.White, 0.35f) : c;
    }));

    /// <summary>The greyed face: flat grey with faint diagonal hatching.</summary>
    public Sprite Greyed { get; } = new(Painter.Paint("button-greyed", Width, Height, p =>
    {
        var stripe = ((int)MathF.Floor((p.X + p.Y) / 10f) & 1) == 0;
        return stripe ? Color.FromHex("#A9A4AE") : Color.FromHex("#B9B4BE");
    }));
}
