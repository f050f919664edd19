using Engine.Rendering;

namespace CircuitWorkshop.Art.Figures;

/// <summary>What a figure wears on top.</summary>
public enum Outfit
{
    /// <summary>An open casual jacket over a T-shirt, long sleeves.</summary>
    Jacket,

    /// <summary>A short-sleeved work shirt with a collar, a pocket and a name badge.</summary>
    BadgeShirt,
}

/// <summary>How a figure's hair is cut.</summary>
public enum HairStyle
{
    /// <summary>Short hair with a soft quiff.</summary>
    Short,

    /// <summary>Hair drawn back into a bun, with a side fringe.</summary>
    Bun,
}

/// <summary>The looks of a figure: height, skin, hair and clothes.</summary>
public sealed record FigureLook(
    float Height,
    Color Skin,
    Color Hair,
    HairStyle HairStyle,
    Outfit Outfit,
    Color Top,
    Color Undershirt,
    Color Legs,
    Color Shoes,
    Color Soles)
{
    /// <summary>The client: a casual rust jacket over a light T-shirt, jeans and leather shoes.</summary>
    public static FigureLook Client { get; } = new(174f, Palette.SkinLight, Palette.HairBrown, HairStyle.Short, Outfit.Jacket,
        Palette.Jacket, Palette.TeeShirt, Palette.Denim, Palette.Leather, Palette.Trim);

    /// <summary>The receptionist: a teal work shirt with a name badge, dark trousers and hair in a bun.</summary>
    public static FigureLook Receptionist { get; } = new(166f, Palette.SkinWarm, Palette.HairAuburn, HairStyle.Bun, Outfit.BadgeShirt,
        Palette.Shirt, Palette.Trim, Palette.Slacks, Palette.Charcoal, Palette.Graphite);
}
