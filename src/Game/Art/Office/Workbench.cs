/*
 * Lays out a workbench against the back wall by adding coloured and glowing shapes to the
 * SetBuilder it is given; it keeps no state of its own. Build derives the bench's centre and width
 * from the constants, makes the furniture, then hands each helper an anchor point. Wall pieces are
 * anchored on the wall plane at HalfDepth and grow towards -Z into the room, while bench pieces
 * are anchored at Top and grow upwards. Fronts therefore face -Z, and a smaller Z means nearer the
 * viewer's side.
 */
using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using static CircuitWorkshop.Art.Office.OfficeLayout;

namespace CircuitWorkshop.Art.Office;

/// <summary>The repair bench in the back right corner: pegboard of tools, a rack of wire reels, a scope and a board being built.</summary>
internal static class Workbench
{
    private const float Left = 330f;
    private const float Right = 600f;
    /// <summary>
    /// Height of the working surface. The slab is 5 thick and hangs below it, from 73 to 78, so
    /// objects standing on the bench use Top itself as their base.
    /// </summary>
    private const float Top = 78f;
    private const float Depth = 58f;

    public static void Build(SetBuilder set)
    {
        var cx = (Left + Right) * 0.5f;
        // Half a depth in from the wall, so the slab's back edge meets HalfDepth exactly and the
        // bench reaches 58 into the room.
        var cz = HalfDepth - Depth * 0.5f;
        var width = Right - Left;
        set.Solid(new Vector3(cx, Top - 2.5f, cz), Palette.Oak).AddRoundedBox(Vector3.Zero, new Vector3(width, 5f, Depth), 1.2f, 1);
        foreach (var x in new[] { Left + 6f, Right - 6f })
        {
            foreach (var z in new[] { cz - Depth * 0.5f + 6f, cz + Depth * 0.5f - 6f })
            {
                // Legs run from the floor to the slab's underside: 73 high, so centred at 36.5.
                set.Solid(new Vector3(x, (Top - 5f) * 0.5f, z), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(5f, Top - 5f, 5f));
            }
        }
        // The low shelf is 3 thick around 16, which puts its top at 17.5, the height given to both
        // boxes below. Move them together.
        set.Solid(new Vector3(cx, 16f, cz), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(width - 12f, 3f, Depth - 12f));
        ShopItems.ComponentBox(set, new Vector3(Left + 40f, 17.5f, cz), new Vector3(40f, 18f, 30f), Palette.Parts[1]);
        ShopItems.ComponentBox(set, new Vector3(Left + 84f, 17.5f, cz), new Vector3(34f, 14f, 30f), Palette.Parts[5]);

        // The heights of these two depend on each other: the pegboard spans 115 to 225, and the
        // reels' rims, 10.5 in radius around 238, come down to 227.5.
        Pegboard(set, new Vector3(cx, 170f, HalfDepth));
        ReelRack(set, new Vector3(cx, 238f, HalfDepth));
        Oscilloscope(set, new Vector3(Left + 50f, Top, cz + 6f));
        BoardInProgress(set, new Vector3(cx + 28f, Top, cz - 10f));
        Magnifier(set, new Vector3(Right - 40f, Top, cz + 12f));
    }

    private static void Pegboard(SetBuilder set, Vector3 wall)
    {
        var board = Color.FromHex("#CFA370");
        set.Solid(wall + new Vector3(0f, 0f, -1.2f), board).AddBox(Vector3.Zero, new Vector3(250f, 110f, 2.4f));
        // Based at the origin because each hole's position already includes the wall anchor.
        var hole = set.Solid(Vector3.Zero, board * 0.45f);
        for (var row = 0; row < 9; row++)
        {
            for (var col = 0; col < 20; col++)
            {
                // Columns run from -114 to 114 and rows from -48 to 48, centred on the 250 by 110
                // board. The board's front is at -2.4, so -2.45 keeps the holes just in front of
                // it instead of flickering in the same plane.
                hole.AddPanel(wall + new Vector3(-114f + col * 12f, -48f + row * 12f, -2.45f), -Vector3.UnitZ, Vector3.UnitY, new Vector2(1.4f, 1.4f));
            }
        }
        // Screwdrivers, pliers, a coil of solder and a ruler.
        for (var i = 0; i < 4; i++)
        {
            var p = wall + new Vector3(-100f + i * 13f, 18f, -4f);
            set.Solid(p, Palette.Parts[i]).AddCapsule(Vector3.Zero, 1.8f, 12f, 8, 2);
            // Shafts shorten by 2 per tool: 14, 12, 10, then 8.
            set.Solid(p + new Vector3(0f, -12f, 0f), Palette.Steel).AddCylinder(Vector3.Zero, 0.5f, 14f - i * 2f, 6, false);
        }
        for (var i = 0; i < 2; i++)
        {
            var p = wall + new Vector3(-30f + i * 22f, 12f, -4f);
            // Side takes only -1 and 1, mirroring both the offset and the tilt to give each pliers
            // two opposed handles.
            for (var side = -1; side <= 1; side += 2)
            {
                set.Solid(Placement.Pose(p + new Vector3(side * 2.5f, -8f, 0f), new Vector3(0f, 0f, side * 8f)), Palette.Parts[i == 0 ? 0 : 6])
                    .AddCapsule(Vector3.Zero, 1.3f, 14f, 8, 2);
            }
            set.Solid(p + new Vector3(0f, 2f, 0f), Palette.Steel).AddRoundedBox(Vector3.Zero, new Vector3(4f, 7f, 1.6f), 0.6f, 1);
        }
        set.Solid(Placement.Pose(wall + new Vector3(40f, 8f, -4.5f), new Vector3(90f, 0f, 0f)), Palette.Steel * 0.9f).AddTorus(Vector3.Zero, 7f, 1.6f, 16, 6);
        set.Solid(wall + new Vector3(40f, 8f, -4.5f), Palette.Charcoal).AddCylinder(Vector3.Zero, 0.8f, 2f, 6);
        set.Solid(wall + new Vector3(85f, -10f, -3f), Palette.Parts[2]).AddBox(Vector3.Zero, new Vector3(4f, 60f, 0.8f));
        set.Solid(wall + new Vector3(62f, 24f, -3.5f), Palette.Parts[3]).AddRoundedBox(Vector3.Zero, new Vector3(18f, 24f, 3f), 1f, 1);
    }

    /// <summary>Reels of wire on a rod across the wall, seen from the side as bands of colour.</summary>
    private static void ReelRack(SetBuilder set, Vector3 wall)
    {
        // The brackets are 16 deep, so they reach from the wall exactly to this line; change both
        // together.
        var rodZ = wall.Z - 16f;
        foreach (var x in new[] { -118f, 118f })
        {
            set.Solid(wall + new Vector3(x, 0f, -8f), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(4f, 14f, 16f));
        }
        // Cylinders are built along Y, so a quarter turn about Z lays the rod along X. Its 240
        // length ends flush with the brackets' outer faces at 120 either side.
        var rod = Placement.Pose(new Vector3(wall.X, wall.Y, rodZ), new Vector3(0f, 0f, 90f));
        set.Solid(rod, Palette.Steel).AddCylinder(Vector3.Zero, 1f, 240f, 8);
        for (var i = 0; i < 9; i++)
        {
            var x = -100f + i * 25f;
            var axis = Placement.Pose(new Vector3(wall.X + x, wall.Y, rodZ), new Vector3(0f, 0f, 90f));
            // Stepping by 3 through the eight colours gives 0, 3, 6, 1, 4, 7, 2, 5 before
            // repeating, so neighbours differ. A palette length divisible by 3 would show only a
            // third of its colours.
            set.Solid(axis, Palette.Parts[(i * 3) % Palette.Parts.Length]).AddCylinder(Vector3.Zero, 8f, 14f, 12, false);
            for (var side = -1; side <= 1; side += 2)
            {
                // The offset is along the reel's own Y, which the turned axis maps to the rod's
                // direction.
                set.Solid(axis, Palette.Charcoal).AddCylinder(new Vector3(0f, side * 7.8f, 0f), 10.5f, 1.2f, 14);
            }
        }
    }

    private static void Oscilloscope(SetBuilder set, Vector3 at)
    {
        // Until the method returns and disposes this frame, positions are relative to the scope's
        // base and turned with it.
        using var frame = set.At(at, -10f);
        set.Solid(new Vector3(0f, 12f, 0f), Palette.Steel * 0.85f).AddRoundedBox(Vector3.Zero, new Vector3(44f, 24f, 30f), 1.5f, 1);
        set.Solid(new Vector3(0f, 12f, -15.3f), Palette.Charcoal).AddBox(Vector3.Zero, new Vector3(41f, 21f, 0.6f));
        // Layers step forwards from the bezel's face at -15.6: screen at -15.7, trace at -15.8.
        // Equal depths would make them fight for the same pixels.
        set.Glow(new Vector3(-6f, 13f, -15.7f), Palette.Ink).AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(26f, 17f));
        var trace = set.Glow(new Vector3(-6f, 13f, -15.8f), Palette.LedGreen);
        for (var i = 0; i < 24; i++)
        {
            var a = new Vector2(-12f + i, MathF.Sin(i * 0.55f) * 5f);
            // Each stroke ends where the next begins, so 24 pieces form one unbroken wave from -12
            // to 12, inside the 26 wide screen.
            var b = new Vector2(-11f + i, MathF.Sin((i + 1) * 0.55f) * 5f);
            trace.AddStroke(a, b, 0.6f, 0.05f);
        }
        for (var i = 0; i < 6; i++)
        {
            // Remainder picks the column (12 or 18) and whole division the row (6, 12 or 18), so
            // knob 0, the accented one, is in the bottom row nearest the screen.
            var p = new Vector3(12f + (i % 2) * 6f, 6f + (i / 2) * 6f, -16f);
            set.Solid(Placement.Pose(p, new Vector3(90f, 0f, 0f)), i == 0 ? Palette.Accent : Palette.Graphite).AddCylinder(Vector3.Zero, 1.7f, 1.6f, 10);
        }
    }

    /// <summary>A breadboard with an LED lit on it, a few jumper wires and a resistor.</summary>
    private static void BoardInProgress(SetBuilder set, Vector3 at)
    {
        using var frame = set.At(at, 8f);
        set.Solid(new Vector3(0f, 0.3f, 0f), Palette.Pcb).AddBox(Vector3.Zero, new Vector3(44f, 0.6f, 26f));
        // Scaling comes before the move, so the 0.6 lift onto the green board is not doubled. The
        // block closes this frame before the wires and parts, which are sized without the scale.
        using (set.At(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 0.6f, 0f)))
        {
            ShopItems.Breadboard(set, Vector3.Zero, 0f);
        }
        Color[] wires = [Palette.Parts[0], Palette.Parts[1], Palette.Parts[2], Palette.Parts[3]];
        for (var i = 0; i < wires.Length; i++)
        {
            var from = new Vector3(-12f + i * 5f, 2.6f, -3f);
            // Ends advance by 6 while starts advance by 5, so the wires fan out: the first goes
            // from -12 to -4, the last from 3 to 14.
            var to = new Vector3(-4f + i * 6f, 2.6f, 3.5f + (i % 2) * 1.2f);
            set.Solid(Vector3.Zero, wires[i]).AddBentWire(from, to, 3f + i, 0.45f, 0.5f);
        }
        set.Solid(new Vector3(14f, 3.2f, -1f), Palette.Parts[0]).AddCylinder(Vector3.Zero, 1.3f, 2.2f, 10);
        set.Glow(new Vector3(14f, 4.6f, -1f), Palette.LedRed).AddSphere(Vector3.Zero, 1.3f, 10, 5);
        set.Solid(Placement.Pose(new Vector3(6f, 3f, -4f), new Vector3(0f, 0f, 90f)), Color.FromHex("#D9C29A")).AddCapsule(Vector3.Zero, 0.8f, 5f, 8, 2);
    }

    private static void Magnifier(SetBuilder set, Vector3 at)
    {
        set.Solid(at + new Vector3(0f, 1.5f, 0f), Palette.Trim).AddCylinder(Vector3.Zero, 8f, 3f, 16);
        // The points already include the bench position, hence the zero base. The arm starts at
        // the top of the 3 high foot and finishes close to the ring's centre, so moving the lens
        // means moving the last point too.
        set.Solid(Vector3.Zero, Palette.Trim).AddTube([at + new Vector3(0f, 3f, 0f), at + new Vector3(0f, 32f, 4f), at + new Vector3(-14f, 44f, -8f), at + new Vector3(-20f, 36f, -16f)], 0.9f, 8);
        var ring = Placement.Pose(at + new Vector3(-22f, 34f, -18f), new Vector3(-55f, 30f, 0f));
        set.Solid(ring, Palette.Trim).AddTorus(Vector3.Zero, 8f, 1.4f, 20, 6);
        // Sharing the ring's pose keeps the glowing disc centred in it and at the same tilt.
        set.Glow(ring, Palette.LampGlow * 0.95f).AddCylinder(Vector3.Zero, 7f, 0.2f, 20);
    }
}
