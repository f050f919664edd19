/*
 * Dresses the shop set with decoration built from simple shapes. Build is the entry point: it
 * fixes where each piece stands and hands the set builder to one helper per piece, or to ShopItems
 * for small goods. Helpers pick a material and placement from the builder and add shapes to what
 * it returns; nothing is kept here between calls. Room measures come from OfficeLayout, so wall
 * pieces follow the room's size while most other positions are plain numbers. Thin layers on floor
 * and walls are separated by small offsets that must keep their order.
 */
using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using static CircuitWorkshop.Art.Office.OfficeLayout;

namespace CircuitWorkshop.Art.Office;

/// <summary>What makes the shop feel lived in: the sign, a circuit poster, plants, lamps, the rug, a clock and a waiting bench.</summary>
internal static class Decor
{
    /// <summary>Where the pendant lamps hang, under the beams.</summary>
    public static readonly Vector3[] Lamps =
    [
        new(-110f, 236f, BeamZ[1]), new(110f, 236f, BeamZ[1]),
        new(-470f, 236f, BeamZ[2]), new(470f, 236f, BeamZ[2]),
        new(-330f, 240f, BeamZ[0]), new(330f, 240f, BeamZ[0]),
    ];

    /// <summary>
    /// Wall pieces receive a point on the wall surface and work out their own depth from it;
    /// standing pieces receive a point at floor level.
    /// </summary>
    public static void Build(SetBuilder set)
    {
        Sign(set, new Vector3(0f, 268f, HalfDepth));
        Poster(set, new Vector3(-470f, 214f, HalfDepth));
        Cabinet(set, new Vector3(-470f, 0f, HalfDepth));
        ShopItems.Cartons(set, new Vector3(-648f, 0f, 452f), 3, 1);
        Plant(set, new Vector3(-630f, 0f, 60f), 1f, 0);
        Plant(set, new Vector3(640f, 0f, 440f), 1.25f, 1);
        Rug(set, new Vector3(-20f, 0f, -60f), new Vector2(340f, 200f));
        Bench(set, new Vector3(-HalfWidth + 24f, 0f, -230f));
        NoticeBoard(set, new Vector3(-HalfWidth, 182f, -230f));
        Clock(set, new Vector3(HalfWidth, 222f, 0f));
        foreach (var lamp in Lamps) Lamp(set, lamp);
        // Starts at 4, so just the last two lamps, those at BeamZ[0], lay a pool of light on the
        // floor. Reordering Lamps would move the pools to other lamps.
        for (var i = 4; i < Lamps.Length; i++)
        {
            var p = Lamps[i];
            // Height 1.6 keeps the disc above the window light at 1.3 and the rug, whose highest
            // layer ends at 1.2.
            set.Pool(Matrix4x4.Identity, Palette.LampGlow).AddDisc(new Vector3(p.X, 1.6f, p.Z), new Vector2(120f, 110f),
                Palette.LampGlow.WithAlpha(0.16f), Palette.LampGlow.WithAlpha(0f), 28);
        }
        foreach (var z in WindowZ) WindowLight(set, z);
    }

    /// <summary>
    /// The board is 8 deep and centred 4 in front of the wall, so its back touches the wall and its
    /// front face lies at -4 from its centre.
    /// </summary>
    private static void Sign(SetBuilder set, Vector3 wall)
    {
        var board = new Vector3(wall.X, wall.Y, wall.Z - 4f);
        set.Solid(board, Palette.Ink).AddRoundedBox(Vector3.Zero, new Vector3(500f, 50f, 8f), 2f, 1);
        for (var edge = -1; edge <= 1; edge += 2)
        {
            set.Solid(board + new Vector3(0f, edge * 21f, -4.2f), Palette.Brass).AddBox(Vector3.Zero, new Vector3(488f, 1.2f, 0.6f));
        }
        // The letters grow out of the board's front face. The text is 88 columns wide, so at 4.6
        // per cell it spans about 405 of the board's 500; a longer text or larger cell soon runs
        // into the accent spheres at 228 either side.
        BlockLetters.Add(set.Glow(Vector3.Zero, Palette.SignGlow), "CIRCUIT WORKSHOP", board + new Vector3(0f, 1f, -4f), 4.6f, 1.8f);
        for (var side = -1; side <= 1; side += 2)
        {
            set.Glow(board + new Vector3(side * 228f, 1f, -5f), Palette.Accent).AddSphere(Vector3.Zero, 4f, 10, 5);
        }
        // Warm wash of light on the wall around the sign.
        set.Pool(Matrix4x4.CreateTranslation(wall.X, wall.Y - 8f, wall.Z - 0.6f), Palette.LampGlow)
            .AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(560f, 90f), Palette.LampGlow.WithAlpha(0f), Palette.LampGlow.WithAlpha(0.18f));
    }

    /// <summary>A framed schematic: a battery, a resistor and an LED in one loop.</summary>
    private static void Poster(SetBuilder set, Vector3 wall)
    {
        // The frame's front face is 2.4 from the wall, so the paper at 2.6 shows just in front of
        // it, with a border of 5 on each side.
        var paper = new Vector3(wall.X, wall.Y, wall.Z - 2.6f);
        set.Solid(new Vector3(wall.X, wall.Y, wall.Z - 1.2f), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(140f, 100f, 2.4f));
        set.Solid(Vector3.Zero, Palette.Trim).AddPanel(paper, -Vector3.UnitZ, Vector3.UnitY, new Vector2(130f, 90f));
        // Strokes are given in poster coordinates with the origin at the paper's centre. The wires
        // leave three gaps: x -16 to 16 on top for the resistor, y 6 to -6 on the right for the
        // LED and y 4 to -4 on the left for the battery.
        var ink = set.Solid(Matrix4x4.CreateTranslation(paper), Palette.Ink);
        const float w = 1.3f;
        const float d = 0.3f;
        ink.AddStroke(new(-45f, 22f), new(-16f, 22f), w, d);
        ink.AddStroke(new(16f, 22f), new(45f, 22f), w, d);
        Vector2[] zigzag = [new(-16f, 22f), new(-13f, 27f), new(-8f, 17f), new(-3f, 27f), new(2f, 17f), new(7f, 27f), new(12f, 17f), new(16f, 22f)];
        // The zigzag's first and last points equal the ends of the top wires, which keeps the loop
        // closed.
        for (var i = 0; i + 1 < zigzag.Length; i++) ink.AddStroke(zigzag[i], zigzag[i + 1], w, d);
        ink.AddStroke(new(45f, 22f), new(45f, 6f), w, d);
        ink.AddStroke(new(45f, -6f), new(45f, -28f), w, d);
        ink.AddStroke(new(45f, -28f), new(-45f, -28f), w, d);
        ink.AddStroke(new(-45f, -28f), new(-45f, -4f), w, d);
        ink.AddStroke(new(-45f, 4f), new(-45f, 22f), w, d);
        // Battery: a long thin plate above a short thick one, each ending a wire.
        ink.AddStroke(new(-54f, 4f), new(-36f, 4f), w, d);
        ink.AddStroke(new(-50f, -4f), new(-40f, -4f), 2.4f, d);
        // LED: a triangle pointing down to (45, -6) with a bar across its tip, and two small
        // arrows beside it for the light.
        ink.AddStroke(new(37f, 6f), new(53f, 6f), w, d);
        ink.AddStroke(new(37f, 6f), new(45f, -6f), w, d);
        ink.AddStroke(new(53f, 6f), new(45f, -6f), w, d);
        ink.AddStroke(new(37f, -6f), new(53f, -6f), w, d);
        for (var i = 0; i < 2; i++)
        {
            var y = 2f - i * 6f;
            ink.AddStroke(new(55f, y), new(61f, y + 5f), 0.9f, d);
            ink.AddStroke(new(61f, y + 5f), new(58f, y + 4.6f), 0.9f, d);
        }
        ink.AddStroke(new(-58f, 38f), new(-10f, 38f), 3f, d);
        ink.AddStroke(new(-58f, 33f), new(-30f, 33f), 1f, d);
        // Wider and deeper than the ink line it overlaps (3.2 by 0.5 against 3 by 0.3), so the
        // accent covers the start of the heading.
        set.Solid(Matrix4x4.CreateTranslation(paper), Palette.Accent).AddStroke(new(-58f, 38f), new(-42f, 38f), 3.2f, 0.5f);
        set.Solid(Matrix4x4.CreateTranslation(paper), Palette.Parts[0]).AddStroke(new(41f, 3.5f), new(49f, 3.5f), 3f, 0.45f);
    }

    /// <summary>A low cupboard by the back wall with a many-drawer parts organiser on it.</summary>
    private static void Cabinet(SetBuilder set, Vector3 wall)
    {
        const float height = 80f;
        const float depth = 46f;
        var z = wall.Z - depth * 0.5f;
        // The body spans heights 2 to 78 and the top 76 to 80, so they overlap and leave no seam.
        // Items on the cupboard stand at height 80.
        set.Solid(new Vector3(wall.X, height * 0.5f, z), Palette.Teal).AddBox(Vector3.Zero, new Vector3(240f, height - 4f, depth));
        set.Solid(new Vector3(wall.X, height - 2f, z - 1f), Palette.Oak).AddRoundedBox(Vector3.Zero, new Vector3(246f, 4f, depth + 2f), 1f, 1);
        for (var i = 0; i < 3; i++)
        {
            // Three doors 74 wide at a pitch of 80 leave gaps of 6 between them.
            var x = wall.X - 80f + i * 80f;
            set.Solid(new Vector3(x, height * 0.5f, z - depth * 0.5f - 0.6f), Palette.TealDeep).AddBox(Vector3.Zero, new Vector3(74f, height - 16f, 1.2f));
            set.Solid(new Vector3(x + 28f, height * 0.62f, z - depth * 0.5f - 2f), Palette.Brass).AddSphere(Vector3.Zero, 1.8f, 8, 4);
        }
        // Parts organiser: a light frame of small coloured drawers.
        var organiser = new Vector3(wall.X - 30f, height, wall.Z - 16f);
        set.Solid(organiser + new Vector3(0f, 28f, 0f), Palette.Trim * 0.92f).AddBox(Vector3.Zero, new Vector3(92f, 56f, 26f));
        for (var col = 0; col < 4; col++)
        {
            for (var row = 0; row < 6; row++)
            {
                // Moving one column shifts the colour by three, so neighbours differ along both
                // directions; the remainder wraps the index round the palette. Column 1, row 0 has
                // the same colour as column 0, row 3.
                var color = Color.Lerp(Palette.Parts[(col * 3 + row) % Palette.Parts.Length], Palette.Trim, 0.35f);
                // The organiser's front is at -13 and a drawer reaches from -12.8 to -14, so it is
                // sunk in slightly and stands out by 1.
                var p = organiser + new Vector3(-34.5f + col * 23f, 5.5f + row * 9f, -13.4f);
                set.Solid(p, color).AddBox(Vector3.Zero, new Vector3(21f, 7.6f, 1.2f));
                set.Solid(p + new Vector3(0f, -1.4f, -0.9f), Palette.Trim).AddBox(Vector3.Zero, new Vector3(6f, 1.2f, 0.8f));
            }
        }
        ShopItems.Multimeter(set, new Vector3(wall.X + 44f, height, wall.Z - 24f), -14f);
        ShopItems.ComponentBox(set, new Vector3(wall.X + 80f, height, wall.Z - 22f), new Vector3(22f, 12f, 18f), Palette.Parts[3]);
        ShopItems.Reel(set, new Vector3(wall.X + 104f, height, wall.Z - 24f), 9f, 10f, Palette.Parts[0]);
    }

    private static void Plant(SetBuilder set, Vector3 at, float size, int seed)
    {
        // Scaling comes before the move, so the plant grows from its foot and the position is not
        // scaled. Everything below is in the plant's own coordinates.
        using var frame = set.At(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at));
        set.Solid(new Vector3(0f, 17f, 0f), Palette.Terracotta).AddFrustum(Vector3.Zero, 13f, 17f, 34f, 16);
        set.Solid(new Vector3(0f, 33.5f, 0f), Palette.Terracotta * 0.9f).AddTorus(Vector3.Zero, 17f, 1.8f, 16, 4);
        set.Solid(new Vector3(0f, 33f, 0f), Palette.Walnut * 0.55f).AddCylinder(Vector3.Zero, 16f, 1f, 16);
        for (var i = 0; i < 11; i++)
        {
            // Steps of 137.5 degrees, the golden angle, spread the leaves without stacking them:
            // leaf 3 is at 412.5, which is 52.5. The seed turns the whole plant.
            var yaw = i * 137.5f + seed * 40f;
            // Lift, reach and height use different second arguments so that they vary separately;
            // seeds 0 and 1 share none (3, 5, 7 and 4, 6, 8).
            var lift = 25f + Variation.Unit(i, seed + 3) * 35f;
            var reach = 10f + Variation.Unit(i, seed + 5) * 10f;
            var height = 48f + Variation.Unit(i, seed + 7) * 40f;
            var dir = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
            var tip = dir * reach + new Vector3(0f, height, 0f);
            // The middle point has 40% of the reach at 75% of the height, so the stem rises
            // steeply from the soil and bends outwards near the top.
            set.Solid(Vector3.Zero, Palette.Leaf * 0.85f).AddTube([new Vector3(0f, 33f, 0f), dir * reach * 0.4f + new Vector3(0f, height * 0.75f, 0f), tip], 0.7f, 5, false);
            var leaf = i % 2 == 0 ? Palette.Leaf : Palette.LeafLight;
            // A unit sphere flattened into a leaf. Its half length of 13 exceeds the offset of 11,
            // so a level leaf would overlap the stem's tip by 2.
            set.Solid(Placement.Pose(tip + dir * 11f, new Vector3(-lift, yaw, 0f), new Vector3(6.5f, 0.9f, 13f)), leaf).AddSphere(Vector3.Zero, 1f, 8, 4);
        }
    }

    /// <summary>
    /// Layers shrink as they rise, with tops at 0.8, 1.0, 1.1 and 1.2. The steps stop the faces
    /// from coinciding and flickering, and the window light at 1.3 relies on the last one.
    /// </summary>
    private static void Rug(SetBuilder set, Vector3 center, Vector2 size)
    {
        set.Solid(center + new Vector3(0f, 0.4f, 0f), Palette.RugBorder).AddRoundedBox(Vector3.Zero, new Vector3(size.X, 0.8f, size.Y), 0.4f, 1);
        set.Solid(center + new Vector3(0f, 0.5f, 0f), Palette.Rug).AddBox(Vector3.Zero, new Vector3(size.X - 20f, 1f, size.Y - 20f));
        set.Solid(center + new Vector3(0f, 0.6f, 0f), Palette.Rug * 0.8f).AddBox(Vector3.Zero, new Vector3(size.X - 44f, 1f, size.Y - 44f));
        for (var i = -2; i <= 2; i++)
        {
            var color = i == 0 ? Palette.RugBorder : Palette.Trim * 0.9f;
            set.Solid(Placement.Pose(center + new Vector3(i * 56f, 0.7f, 0f), new Vector3(0f, 45f, 0f)), color).AddBox(Vector3.Zero, new Vector3(18f, 1f, 18f));
        }
    }

    /// <summary>A slatted waiting bench against the left wall.</summary>
    private static void Bench(SetBuilder set, Vector3 at)
    {
        const float length = 190f;
        for (var i = 0; i < 4; i++)
        {
            // Slats 8.5 wide at a pitch of 10 leave gaps of 1.5. Their tops are at 45.5, the
            // height at which the box below is placed.
            set.Solid(at + new Vector3(-15f + i * 10f, 44f, 0f), Palette.OakLight).AddRoundedBox(Vector3.Zero, new Vector3(8.5f, 3f, length), 1f, 1);
        }
        for (var side = -1; side <= 1; side += 2)
        {
            set.Solid(at + new Vector3(0f, 21f, side * (length * 0.5f - 12f)), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(40f, 42f, 5f));
        }
        set.Solid(at + new Vector3(0f, 12f, 0f), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(4f, 4f, length - 24f));
        ShopItems.ComponentBox(set, at + new Vector3(2f, 45.5f, 50f), new Vector3(20f, 8f, 14f), Palette.Parts[6]);
    }

    /// <summary>A cork board on the left wall with notes pinned to it.</summary>
    private static void NoticeBoard(SetBuilder set, Vector3 wall)
    {
        // The board is modelled facing -Z and turned to face into the room from the left wall; the
        // offset of 1.5 is half its thickness, so its back meets the wall.
        using var frame = set.At(Placement.Yawed(wall + new Vector3(1.5f, 0f, 0f), -90f));
        set.Solid(Vector3.Zero, Palette.Walnut).AddBox(Vector3.Zero, new Vector3(150f, 80f, 3f));
        set.Solid(new Vector3(0f, 0f, -1.6f), Color.FromHex("#C99A62")).AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(140f, 70f));
        for (var i = 0; i < 6; i++)
        {
            // Depths run from the cork at -1.6 over the notes at -1.8 to the pins at -2.4, so each
            // shows in front of the last.
            var p = new Vector3(-52f + i * 21f, (Variation.Unit(i, 2) - 0.5f) * 30f, -1.8f);
            var note = i % 3 == 0 ? Palette.Trim : Color.Lerp(Palette.Parts[i % Palette.Parts.Length], Palette.Trim, 0.5f);
            set.Solid(Placement.Pose(p, new Vector3(0f, 0f, (Variation.Unit(i, 4) - 0.5f) * 14f)), note)
                .AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(16f, 20f));
            set.Solid(p + new Vector3(0f, 8f, -0.6f), Palette.Parts[0]).AddSphere(Vector3.Zero, 1f, 6, 3);
        }
    }

    /// <summary>
    /// Modelled facing -Z and turned to face into the room from the right wall. The dial is a
    /// cylinder tipped by 90 degrees so that its flat end faces the viewer, and the ink lies on
    /// that end at -2.
    /// </summary>
    private static void Clock(SetBuilder set, Vector3 wall)
    {
        using var frame = set.At(Placement.Yawed(wall + new Vector3(-1f, 0f, 0f), 90f));
        var face = Placement.Pose(new Vector3(0f, 0f, -1f), new Vector3(90f, 0f, 0f));
        set.Shell(face, Palette.Trim).AddCylinder(Vector3.Zero, 17f, 2f, 24);
        set.Shell(face, Palette.Walnut).AddTorus(new Vector3(0f, 0f, 0f), 17f, 1.8f, 24, 6);
        var ink = set.Shell(Matrix4x4.CreateTranslation(0f, 0f, -2f), Palette.Ink);
        for (var i = 0; i < 12; i++)
        {
            // Sine for X and cosine for Y start at the top and run clockwise: i = 3 gives (1, 0),
            // three o'clock. Every third mark is 3 long, the others 1.5.
            var (s, c) = MathF.SinCos(i * MathF.PI / 6f);
            ink.AddStroke(new Vector2(s, c) * 13f, new Vector2(s, c) * (i % 3 == 0 ? 10f : 11.5f), 1f, 0.3f);
        }
        // The hands are fixed at about seven minutes past ten: the short one points about 304
        // degrees clockwise from the top, the long one about 43.
        ink.AddStroke(Vector2.Zero, new Vector2(-6f, 4f), 1.6f, 0.4f);
        ink.AddStroke(Vector2.Zero, new Vector2(8f, 8.6f), 1.1f, 0.5f);
        set.Shell(new Vector3(0f, 0f, -2.6f), Palette.Accent).AddSphere(Vector3.Zero, 1.2f, 8, 4);
    }

    /// <summary>
    /// The point given is the centre of the shade's lower rim; the shade rises 16 above it and the
    /// bulb reaches below it.
    /// </summary>
    private static void Lamp(SetBuilder set, Vector3 at)
    {
        // An exact float comparison, which works because Lamps copies its Z values from BeamZ. A
        // lamp at any other Z hangs from the ceiling and gets a brass plate there.
        var underBeam = Array.IndexOf(BeamZ, at.Z) >= 0;
        var ceiling = underBeam ? BeamBottom : Height;
        // Fills the space from the shade's top to the beam or ceiling, so at.Y + 16 must stay
        // below that or the length turns negative.
        var cord = ceiling - (at.Y + 16f);
        set.Shell(at + new Vector3(0f, 16f + cord * 0.5f, 0f), Palette.Charcoal).AddCylinder(Vector3.Zero, 0.6f, cord, 6, false);
        if (!underBeam) set.Shell(new Vector3(at.X, Height - 1.5f, at.Z), Palette.Brass).AddCylinder(Vector3.Zero, 5f, 3f, 12);
        set.Shell(at + new Vector3(0f, 17f, 0f), Palette.Brass).AddCylinder(Vector3.Zero, 2.6f, 4f, 10);
        set.Shell(at + new Vector3(0f, 8f, 0f), Palette.Teal).AddFrustum(Vector3.Zero, 18f, 5f, 16f, 20, false);
        set.Shell(at + new Vector3(0f, 0.2f, 0f), Palette.Brass).AddTorus(Vector3.Zero, 18f, 0.9f, 20, 4);
        set.Glow(at + new Vector3(0f, 0.6f, 0f), Palette.LampGlow).AddCylinder(Vector3.Zero, 17f, 0.4f, 20);
        set.Lamp(at + new Vector3(0f, -1.5f, 0f), Palette.LampGlow).AddSphere(Vector3.Zero, 5.5f, 12, 6);
    }

    /// <summary>Sunlight through a window laid on the floor as four soft panes split by the window's cross.</summary>
    private static void WindowLight(SetBuilder set, float zCenter)
    {
        var sun = SunTravel;
        var h = WindowTop - WindowSill;
        var crossY = WindowSill + h * 0.62f;
        // Pairs of lower and upper pane edges: 3 inside the frame and 2 either side of the
        // crossbar, which sits 62% of the way up. The pairs in zs do the same across the width.
        float[] ys = [WindowSill + 3f, crossY - 2f, crossY + 2f, WindowTop - 3f];
        float[] zs = [zCenter - WindowWidth * 0.5f + 3f, zCenter - 2.5f, zCenter + 2.5f, zCenter + WindowWidth * 0.5f - 3f];
        var pool = set.Pool(Matrix4x4.Identity, Palette.SkyTop);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                // Follows the sun from a point on the right wall until it reaches height 1.3. With
                // sun.Y = -0.5, a point at 101.3 travels 200 times sun and drops 100. The sun must
                // point downwards, as a zero Y would divide by zero.
                Vector3 Floor(float y, float z) => new Vector3(HalfWidth, y, z) + sun * ((y - 1.3f) / -sun.Y);
                var y0 = ys[row * 2];
                var y1 = ys[row * 2 + 1];
                var z0 = zs[col * 2];
                var z1 = zs[col * 2 + 1];
                var near = Palette.SkyTop.WithAlpha(0.3f);
                var far = Palette.SkyTop.WithAlpha(0.16f);
                // Corners go round the pane and the colours match them in order: the lower window
                // edge, which lands after the shorter travel, is brighter at 0.3 and the upper one
                // fades to 0.16.
                pool.AddQuad(Vector3.UnitY, Floor(y0, z0), Floor(y0, z1), Floor(y1, z1), Floor(y1, z0), near, near, far, far);
            }
        }
    }
}
