using System.Numerics;
using CircuitWorkshop.Art.Office;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>The tutorial's pointing hand, drawn in code: the index finger points up, its tip at the top centre of the picture.</summary>
public sealed class HandPicture
{
    /// <summary>Width of the picture in pixels.</summary>
    public const int Width = 120;

    /// <summary>Height of the picture in pixels.</summary>
    public const int Height = 160;

    private static readonly Color Skin = Color.FromHex("#FFD2A6");
    private static readonly Color SkinShade = Color.FromHex("#EDB07E");
    private static readonly Color Line = Color.FromHex("#6B3F22");
    private static readonly Color Cuff = Color.FromHex("#3C7DD9");
    /// <summary>The hand of a world, drawn the first time it is asked for.</summary>
    public static HandPicture Of(World world) => world.Services.Get(static _ => new HandPicture());

    public Sprite Sprite { get; } = new(Painter.Paint("tutorial-hand", Width, Height, Shade));

    private static Color Shade(Vector2 p)
    {
        var c = Color.Clear;
        // Finger from the tip down into the fist, three folded fingers beside it, the thumb across the front.
        c = Painter.Outlined(c, Painter.Segment(p, new Vector2(44, 16), new Vector2(44, 92), 13), Skin, Line);
        for (var i = 0; i < 3; i++)
        {
            var x = 66 + i * 15;
            c = Painter.Outlined(c, Painter.Segment(p, new Vector2(x, 66 + i * 3), new Vector2(x, 92), 9), Skin, Line);
        }
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(64, 108), new Vector2(40, 26), 16), Skin, Line);
        c = Painter.Outlined(c, Painter.Segment(p, new Vector2(30, 96), new Vector2(58, 112), 10), SkinShade, Line);
        c = Painter.Layer(c, Painter.Segment(p, new Vector2(40, 24), new Vector2(40, 36), 2.5f), Color.White.WithAlpha(0.55f));
        c = Painter.Outlined(c, Painter.Box(p, new Vector2(66, 146), new Vector2(34, 12), 4), Cuff, Line);
        return c;
    }
}
