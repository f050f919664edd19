/*
 * Builds the shelf frame from boxes, then walks ten bays and packs each from left to right with
 * one kind of stock until the next item would not fit. Everything goes into the given SetBuilder
 * relative to its current frame, so Build has to run before that builder is merged. No state is
 * kept between calls; the bay number and item index seed the variation.
 */
using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Rendering.Meshes;
using static CircuitWorkshop.Art.Office.OfficeLayout;

namespace CircuitWorkshop.Art.Office;

/// <summary>The tall shelves behind the desk, filled with component boxes, reels of wire, breadboards, bins and binders.</summary>
internal static class Shelving
{
    /// <summary>
    /// Measured to the centres of the outer posts, so their outer faces lie half a post further
    /// out, at 264.5.
    /// </summary>
    public const float HalfWidth = 262f;
    public const float Top = 240f;
    private const float Front = HalfDepth - 40f;
    private const float Post = 5f;
    /// <summary>
    /// Heights of the surfaces goods stand on, not board centres. The 46 step less a 3 thick board
    /// leaves 43 clear, which taller stock would pierce.
    /// </summary>
    private static readonly float[] Levels = [10f, 56f, 102f, 148f, 194f];

    public static void Build(SetBuilder set)
    {
        var depth = HalfDepth - Front;
        var mid = (Front + HalfDepth) * 0.5f;
        // The back panel takes the rear 3 of the 40 depth, so stock must end before Front + 37.
        set.Solid(new Vector3(0f, Top * 0.5f, HalfDepth - 1.5f), Palette.Teal).AddBox(Vector3.Zero, new Vector3(2f * HalfWidth, Top, 3f));
        foreach (var x in new[] { -HalfWidth, 0f, HalfWidth })
        {
            set.Solid(new Vector3(x, Top * 0.5f, mid), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(Post, Top, depth));
        }
        set.Solid(new Vector3(0f, Top + 2f, mid), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(2f * HalfWidth + Post + 4f, 4f, depth + 3f));
        foreach (var y in Levels)
        {
            set.Solid(new Vector3(0f, y - 1.5f, mid), Palette.OakLight).AddBox(Vector3.Zero, new Vector3(2f * HalfWidth, 3f, depth));
            // The lip is taller than the board, so its top edge stands 0.3 above the surface and
            // hides the board's front edge.
            set.Solid(new Vector3(0f, y - 1.5f, Front - 0.4f), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(2f * HalfWidth, 3.6f, 1f));
        }
        var bay = 0;
        for (var level = 0; level < Levels.Length; level++)
        {
            for (var side = -1; side <= 1; side += 2, bay++)
            {
                // Both ends keep 3 clear of the post faces: the left bay runs from -256.5 to -5.5,
                // the right from 5.5 to 256.5.
                var x0 = side < 0 ? -HalfWidth + Post * 0.5f + 3f : Post * 0.5f + 3f;
                var x1 = x0 + HalfWidth - Post - 6f;
                Fill(set, bay, x0, x1, Levels[level], Front + 3f);
            }
        }
    }

    /// <summary>Lines one bay of a shelf with one kind of stock, chosen per bay so the wall reads varied.</summary>
    private static void Fill(SetBuilder set, int bay, float x0, float x1, float y, float front)
    {
        // Since 7 and 5 share no factor, five bays in a row get five different kinds: 3, 0, 2, 4,
        // 1, then the same again.
        var kind = (bay * 7 + 3) % 5;
        var x = x0;
        var i = 0;
        // Only the width checks in the cases end this loop, so each case must test its fit before
        // placing and then advance x.
        while (true)
        {
            var seed = bay * 31 + i;
            switch (kind)
            {
                case 0:
                    {
                        var size = new Vector3(14f + Variation.Unit(seed, 1) * 14f, 10f + Variation.Unit(seed, 2) * 16f, 24f);
                        if (x + size.X > x1) return;
                        ShopItems.ComponentBox(set, new Vector3(x + size.X * 0.5f, y, front + 12f), size, Palette.Parts[Variation.Pick(Palette.Parts.Length, seed, 3)]);
                        x += size.X + 1.5f;
                        break;
                    }
                case 1:
                    {
                        var radius = 8f + Variation.Unit(seed, 4) * 5f;
                        if (x + 2f * radius > x1) return;
                        ShopItems.Reel(set, new Vector3(x + radius, y, front + 8f), radius, 11f, Palette.Parts[Variation.Pick(Palette.Parts.Length, seed, 5)]);
                        x += 2f * radius + 2f;
                        break;
                    }
                case 2:
                    {
                        if (x + 20f > x1) return;
                        // Pick also serves as an array index here, so it stays below its first
                        // argument and a pile holds 3 to 6 boards.
                        var count = 3 + Variation.Pick(4, seed, 6);
                        for (var k = 0; k < count; k++)
                        {
                            ShopItems.Breadboard(set, new Vector3(x + 10f, y + k * 1.05f, front + 8f + (k % 2) * 6f), (Variation.Unit(seed, k) - 0.5f) * 10f);
                        }
                        ShopItems.ComponentBox(set, new Vector3(x + 10f, y, front + 22f), new Vector3(17f, 14f, 10f), Palette.Parts[Variation.Pick(Palette.Parts.Length, seed, 7)]);
                        x += 22f;
                        break;
                    }
                case 3:
                    {
                        var size = new Vector3(20f, 12f, 28f);
                        if (x + size.X > x1) return;
                        // Seed rises by one per bin, so the colours step through the palette in
                        // order instead of being drawn by Pick.
                        ShopItems.PartsBin(set, new Vector3(x + size.X * 0.5f, y, front + size.Z * 0.5f), size, Palette.Parts[(seed + bay) % Palette.Parts.Length], seed);
                        x += size.X + 1f;
                        break;
                    }
                default:
                    {
                        var thickness = 4f + Variation.Unit(seed, 8) * 3f;
                        if (x + thickness > x1) return;
                        var height = 30f + Variation.Unit(seed, 9) * 8f;
                        ShopItems.Binder(set, new Vector3(x + thickness * 0.5f, y, front + 14f), thickness, height, 26f, Palette.Parts[Variation.Pick(Palette.Parts.Length, seed, 10)] * 0.9f);
                        x += thickness + 0.4f;
                        // After every sixth binder a meter takes a 12 wide slot; if that does not
                        // fit, the bay ends with the binder already placed.
                        if (i % 6 == 5)
                        {
                            if (x + 12f > x1) return;
                            ShopItems.Multimeter(set, new Vector3(x + 6f, y, front + 8f), 0f);
                            x += 13f;
                        }
                        break;
                    }
            }
            i++;
        }
    }
}
