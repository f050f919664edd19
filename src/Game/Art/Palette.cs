using CircuitWorkshop.Gathering;
using Engine.Rendering;

namespace CircuitWorkshop.Art;

/// <summary>The colours of every procedural model: a warm shop, bright parts and friendly people.</summary>
public static class Palette
{
    /// <summary>Honey oak of most floor planks.</summary>
    public static readonly Color Oak = Color.FromHex("#B9804C");

    /// <summary>A lighter plank.</summary>
    public static readonly Color OakLight = Color.FromHex("#C99260");

    /// <summary>A darker plank.</summary>
    public static readonly Color OakDark = Color.FromHex("#A46C3E");

    /// <summary>The dark seams between planks.</summary>
    public static readonly Color PlankSeam = Color.FromHex("#5E3C24");

    /// <summary>Dark walnut of beams, frames and trims.</summary>
    public static readonly Color Walnut = Color.FromHex("#7A4B2C");

    /// <summary>Mid-brown timber of the ceiling beams.</summary>
    public static readonly Color Beam = Color.FromHex("#A8744A");

    /// <summary>Warm cream of the upper walls.</summary>
    public static readonly Color WallCream = Color.FromHex("#F3E4C8");

    /// <summary>The cream where the walls meet the ceiling, lit by the lamps.</summary>
    public static readonly Color WallCreamLight = Color.FromHex("#FAF0DC");

    /// <summary>Teal of the lower walls and the shop's furniture.</summary>
    public static readonly Color Teal = Color.FromHex("#2F8C86");

    /// <summary>A deeper teal for shaded teal surfaces.</summary>
    public static readonly Color TealDeep = Color.FromHex("#226B67");

    /// <summary>Off-white of skirting, frames and paper.</summary>
    public static readonly Color Trim = Color.FromHex("#FBF5E9");

    public static readonly Color Ceiling = Color.FromHex("#F6EEDD");

    /// <summary>The brand accent, a warm solder orange, for stripes and highlights.</summary>
    public static readonly Color Accent = Color.FromHex("#F28C28");

    /// <summary>Deep ink blue of the sign board and dark panels.</summary>
    public static readonly Color Ink = Color.FromHex("#22304A");

    /// <summary>Warm yellow of lit letters.</summary>
    public static readonly Color SignGlow = Color.FromHex("#FFD477");

    /// <summary>Light grey metal.</summary>
    public static readonly Color Steel = Color.FromHex("#A9B1B6");

    /// <summary>Dark grey metal and plastic.</summary>
    public static readonly Color Graphite = Color.FromHex("#3A3F45");

    /// <summary>Nearly black plastic.</summary>
    public static readonly Color Charcoal = Color.FromHex("#24272B");

    /// <summary>Brass of lamp shades and fittings.</summary>
    public static readonly Color Brass = Color.FromHex("#D9A441");

    /// <summary>The warm glow of a lamp bulb.</summary>
    public static readonly Color LampGlow = Color.FromHex("#FFE2A0");

    /// <summary>Window light: the bright top of the pane.</summary>
    public static readonly Color SkyTop = Color.FromHex("#FFF3D6");

    /// <summary>Window light: the cooler bottom of the pane.</summary>
    public static readonly Color SkyBottom = Color.FromHex("#CFE9F0");

    /// <summary>The blue glow of a screen.</summary>
    public static readonly Color ScreenGlow = Color.FromHex("#7FD0F2");

    /// <summary>A red LED digit.</summary>
    public static readonly Color LedRed = Color.FromHex("#FF5B45");

    /// <summary>A green LED digit.</summary>
    public static readonly Color LedGreen = Color.FromHex("#6DFF8E");

    /// <summary>Soldermask green of printed boards.</summary>
    public static readonly Color Pcb = Color.FromHex("#2F7D4A");

    /// <summary>Terracotta of plant pots.</summary>
    public static readonly Color Terracotta = Color.FromHex("#C4653E");

    /// <summary>Deep leaf green.</summary>
    public static readonly Color Leaf = Color.FromHex("#3F8B45");

    /// <summary>Young leaf green.</summary>
    public static readonly Color LeafLight = Color.FromHex("#69B45A");

    public static readonly Color Rug = Color.FromHex("#A8432F");

    /// <summary>Rug border gold.</summary>
    public static readonly Color RugBorder = Color.FromHex("#E2A94C");

    /// <summary>Bright colours of component boxes, drawers and wire reels.</summary>
    public static readonly Color[] Parts =
    [
        Color.FromHex("#E0523F"), Color.FromHex("#3D7DD8"), Color.FromHex("#F2C14E"), Color.FromHex("#5DBB63"),
        Color.FromHex("#8E6CC9"), Color.FromHex("#F08A3C"), Color.FromHex("#3BB3C3"), Color.FromHex("#E86A92"),
    ];

    /// <summary>Light skin.</summary>
    public static readonly Color SkinLight = Color.FromHex("#EDC0A0");

    /// <summary>Warm medium skin.</summary>
    public static readonly Color SkinWarm = Color.FromHex("#C98E68");

    /// <summary>Blush on cheeks.</summary>
    public static readonly Color Blush = Color.FromHex("#E79A8A");

    /// <summary>Lips and the inside of the mouth.</summary>
    public static readonly Color Mouth = Color.FromHex("#7A2E2A");

    /// <summary>Whites of the eyes.</summary>
    public static readonly Color EyeWhite = Color.FromHex("#FBF8F2");

    /// <summary>Dark irises.</summary>
    public static readonly Color Iris = Color.FromHex("#2A211C");

    /// <summary>Dark brown hair.</summary>
    public static readonly Color HairBrown = Color.FromHex("#4A2E1E");

    /// <summary>Auburn hair.</summary>
    public static readonly Color HairAuburn = Color.FromHex("#8A3F22");

    /// <summary>The client's rust jacket.</summary>
    public static readonly Color Jacket = Color.FromHex("#C2573A");

    /// <summary>The client's T-shirt under the jacket.</summary>
    public static readonly Color TeeShirt = Color.FromHex("#EDE6D6");

    public static readonly Color Denim = Color.FromHex("#3C5A80");

    /// <summary>Brown leather shoes.</summary>
    public static readonly Color Leather = Color.FromHex("#4A3022");

    /// <summary>The receptionist's teal work shirt.</summary>
    public static readonly Color Shirt = Color.FromHex("#4FA8A2");

    /// <summary>Dark grey trousers.</summary>
    public static readonly Color Slacks = Color.FromHex("#39404A");

    /// <summary>The kit case's shell.</summary>
    public static readonly Color KitShell = Color.FromHex("#E8763A");

    /// <summary>The kit case's dark trim, handle and latches.</summary>
    public static readonly Color KitTrim = Color.FromHex("#2C3138");
}
