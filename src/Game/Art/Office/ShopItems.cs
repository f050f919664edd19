using System.Numerics;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Gathering;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Office;

/// <summary>Small stock of an electronics shop, each standing on a surface at a point with its front toward -Z.</summary>
internal static class ShopItems
{
    /// <summary>A lidded component box with a white label on its front.</summary>
    public static void ComponentBox(SetBuilder set, Vector3 at, Vector3 size, Color color)
    {
        set.Solid(at + new Vector3(0f, size.Y * 0.5f, 0f), color).AddBox(Vector3.Zero, size);
        set.Solid(at + new Vector3(0f, size.Y - 1.2f, 0f), color * 0.82f).AddBox(Vector3.Zero, size + new Vector3(0.5f, -size.Y + 2.4f, 0.5f));
        var label = new Vector2(size.X * 0.7f, MathF.Min(5f, size.Y * 0.4f));
        set.Solid(at + new Vector3(0f, size.Y * 0.45f, -size.Z * 0.5f - 0.15f), Palette.Trim)
            .AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, label);
        set.Solid(at + new Vector3(-label.X * 0.15f, size.Y * 0.45f, -size.Z * 0.5f - 0.3f), Palette.Ink)
            .AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(label.X * 0.55f, 0.8f));
    }

    /// <summary>A reel of wire seen end on: two dark flanges and a coloured winding, its axis pointing out of the shelf.</summary>
    /// <remarks>The winding's ends hide inside the flanges, so it has none; the rings on the front flange are flat discs.</remarks>
    public static void Reel(SetBuilder set, Vector3 at, float radius, float width, Color wire)
    {
        var axis = Placement.Pose(at + new Vector3(0f, radius, 0f), new Vector3(90f, 0f, 0f));
        set.Solid(axis, wire).AddCylinder(Vector3.Zero, radius * 0.8f, width - 1.6f, 12, false);
        var flange = Color.Lerp(wire, Palette.Trim, 0.55f);
        for (var side = -1; side <= 1; side += 2)
        {
            set.Solid(axis, flange).AddCylinder(new Vector3(0f, side * (width * 0.5f - 0.5f), 0f), radius, 1f, 14);
        }
        // The winding shows through the clear front flange as a coloured ring round a dark hub.
        var front = Placement.Pose(at + new Vector3(0f, radius, 0f), new Vector3(-90f, 0f, 0f));
        set.Solid(front, wire).AddDisc(new Vector3(0f, width * 0.5f + 0.15f, 0f), new Vector2(radius * 0.78f), wire, wire, 14);
        set.Solid(front, Palette.Graphite).AddDisc(new Vector3(0f, width * 0.5f + 0.25f, 0f), new Vector2(radius * 0.3f), Palette.Graphite, Palette.Graphite, 10);
        set.Solid(front, Palette.Trim).AddDisc(new Vector3(0f, width * 0.5f + 0.35f, 0f), new Vector2(radius * 0.14f), Palette.Trim, Palette.Trim, 8);
    }

    /// <summary>A solderless breadboard lying flat: white body, red and blue rail lines, rows of dark holes.</summary>
    public static void Breadboard(SetBuilder set, Vector3 at, float yaw)
    {
        using var frame = set.At(at, yaw);
        set.Solid(new Vector3(0f, 0.5f, 0f), PartColors.BoardWhite).AddBox(Vector3.Zero, new Vector3(17f, 1f, 5.6f));
        for (var side = -1; side <= 1; side += 2)
        {
            set.Solid(new Vector3(0f, 1.02f, side * 2.35f), Palette.Parts[0]).AddPanel(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, new Vector2(16f, 0.2f));
            set.Solid(new Vector3(0f, 1.02f, side * 1.95f), Palette.Parts[1]).AddPanel(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, new Vector2(16f, 0.2f));
            set.Solid(new Vector3(0f, 1.02f, side * 0.9f), Palette.Graphite).AddPanel(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, new Vector2(15.5f, 1.3f));
        }
    }

    /// <summary>A ring binder standing on the shelf, spine forward, with a label.</summary>
    public static void Binder(SetBuilder set, Vector3 at, float thickness, float height, float depth, Color color)
    {
        set.Solid(at + new Vector3(0f, height * 0.5f, 0f), color).AddBox(Vector3.Zero, new Vector3(thickness, height, depth));
        set.Solid(at + new Vector3(0f, height * 0.68f, -depth * 0.5f - 0.1f), Palette.Trim)
            .AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(thickness * 0.7f, height * 0.22f));
        set.Solid(at + new Vector3(0f, height * 0.2f, -depth * 0.5f - 0.1f), Palette.Trim * 0.9f)
            .AddCylinder(Vector3.Zero, thickness * 0.18f, 0.1f, 6);
    }

    /// <summary>An open-fronted parts bin with a handful of coloured parts in it.</summary>
    public static void PartsBin(SetBuilder set, Vector3 at, Vector3 size, Color color, int seed)
    {
        var wall = 0.8f;
        var h = size.Y;
        set.Solid(at + new Vector3(0f, wall * 0.5f, 0f), color).AddBox(Vector3.Zero, new Vector3(size.X, wall, size.Z));
        for (var side = -1; side <= 1; side += 2)
        {
            set.Solid(at + new Vector3(side * (size.X - wall) * 0.5f, h * 0.5f, 0f), color).AddBox(Vector3.Zero, new Vector3(wall, h, size.Z));
        }
        set.Solid(at + new Vector3(0f, h * 0.5f, size.Z * 0.5f - wall * 0.5f), color).AddBox(Vector3.Zero, new Vector3(size.X, h, wall));
        set.Solid(at + new Vector3(0f, h * 0.25f, -size.Z * 0.5f + wall * 0.5f), color).AddBox(Vector3.Zero, new Vector3(size.X, h * 0.5f, wall));
        set.Solid(at + new Vector3(0f, h * 0.35f, -size.Z * 0.5f - 0.05f), Palette.Trim)
            .AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(size.X * 0.6f, h * 0.18f));
        for (var i = 0; i < 6; i++)
        {
            var p = at + new Vector3((Variation.Unit(seed, i) - 0.5f) * (size.X - 4f), h * 0.3f + Variation.Unit(seed, i + 9) * 1.5f, (Variation.Unit(seed, i + 20) - 0.7f) * size.Z * 0.5f);
            set.Solid(p, Palette.Parts[Variation.Pick(Palette.Parts.Length, seed, i + 40)]).AddSphere(Vector3.Zero, 1.4f, 5, 2);
        }
    }

    /// <summary>A stack of taped cardboard shipping boxes, each a little turned.</summary>
    public static void Cartons(SetBuilder set, Vector3 at, int count, int seed)
    {
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            var size = new Vector3(44f - i * 6f + Variation.Unit(seed, i) * 6f, 26f + Variation.Unit(seed, i + 4) * 10f, 36f - i * 4f);
            using var frame = set.At(at + new Vector3(0f, y, 0f), (Variation.Unit(seed, i + 8) - 0.5f) * 24f);
            var card = Color.Lerp(Color.FromHex("#C8955C"), Color.FromHex("#D9AE78"), Variation.Unit(seed, i + 12));
            set.Solid(new Vector3(0f, size.Y * 0.5f, 0f), card).AddBox(Vector3.Zero, size);
            set.Solid(new Vector3(0f, size.Y + 0.05f, 0f), card * 0.85f).AddPanel(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, new Vector2(6f, size.Z));
            set.Solid(new Vector3(0f, size.Y * 0.55f, -size.Z * 0.5f - 0.05f), Palette.Trim).AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(12f, 8f));
            y += size.Y;
        }
    }

    /// <summary>A yellow multimeter with a grey readout and a dial.</summary>
    public static void Multimeter(SetBuilder set, Vector3 at, float yaw)
    {
        using var frame = set.At(at, yaw);
        set.Solid(Placement.Pose(new Vector3(0f, 9f, 0f), new Vector3(-12f, 0f, 0f)), Palette.Parts[2])
            .AddRoundedBox(Vector3.Zero, new Vector3(9f, 18f, 4f), 1.4f, 1);
        set.Glow(Placement.Pose(new Vector3(0f, 12.8f, -2.4f), new Vector3(-12f, 0f, 0f)), Palette.SkyBottom)
            .AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(6.5f, 3.6f));
        set.Solid(Placement.Pose(new Vector3(0f, 6.8f, -2.6f), new Vector3(-102f, 0f, 0f)), Palette.Charcoal).AddCylinder(Vector3.Zero, 2.4f, 1f, 12);
    }
}
