/*
 * Adds the shop's floor, three walls, ceiling, door and windows, and the painted views beyond
 * them, to the set builder it is given; the -Z side has no wall, because the opening view looks in
 * from there. The wall methods split their wall around the openings and build the stretches from
 * WallRun, WallPiece and Reveal, while Door and Window fill the same openings later. The two sides
 * agree through the shared OfficeLayout numbers, so an opening is moved there and not in one
 * method. Variation gives planks, shrubs and hedges their differences from their indices, so a
 * rebuild gives the same room.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using static CircuitWorkshop.Art.Office.OfficeLayout;

namespace CircuitWorkshop.Art.Office;

/// <summary>The shell of the shop: plank floor, panelled walls, the open door, the windows, beams and ceiling.</summary>
internal static class Room
{
    /// <summary>
    /// The pitch of the plank columns, seam included: a full plank is 17.3 wide.
    /// </summary>
    private const float PlankWidth = 18f;
    private const float Seam = 0.7f;
    /// <summary>
    /// The floor, side walls and ceiling run 20 past -HalfDepth, which puts their front edge behind
    /// the opening view's camera at z -485.
    /// </summary>
    private const float FloorFront = -520f;

    public static void Build(SetBuilder set)
    {
        Floor(set);
        BackWall(set);
        LeftWall(set);
        RightWall(set);
        Ceiling(set);
        Door(set);
        Outside(set);
        foreach (var z in WindowZ) Window(set, z);
    }

    private static void Floor(SetBuilder set)
    {
        // A dark sheet 1.2 below the plank tops shows through the gaps as seams. The plank sides
        // reach down to -2, past the sheet, so no slit opens between them.
        set.Shell(new Vector3(0f, -1.2f, (FloorFront + HalfDepth) * 0.5f), Palette.PlankSeam)
            .AddPlane(Vector3.Zero, new Vector2(2f * HalfWidth, HalfDepth - FloorFront));
        set.Shell(new Vector3(0f, -8f, FloorFront + 3f), Palette.Walnut)
            .AddBox(Vector3.Zero, new Vector3(2f * (HalfWidth + Wall), 16f, 6f));
        var column = 0;
        // Columns start every 18 from x = -700. The 1400 of width does not divide evenly, so the
        // 78th column, at x 686, is cut to 14 less the seam. The 1 taken off the limit prevents a
        // last column so thin that subtracting the seam would leave it little or no width.
        for (var x = -HalfWidth; x < HalfWidth - 1f; x += PlankWidth, column++)
        {
            var width = MathF.Min(PlankWidth, HalfWidth - x) - Seam;
            // A column begins up to 150 before the floor's edge, so end joints don't line up from
            // one column to the next.
            var z = FloorFront - Variation.Unit(column, 1) * 150f;
            var row = 0;
            while (z < HalfDepth)
            {
                // The offsets 7 here and 31 for the shade keep a plank's length and its colour
                // from being drawn from the same pair of numbers.
                var length = 130f + Variation.Unit(column, row + 7) * 150f;
                // Clips the plank to the floor. One from -595 with a length of 205 ends at -390
                // and is drawn from -520, so 130 of it remains, 129.3 after the seam.
                var start = MathF.Max(z, FloorFront);
                var end = MathF.Min(z + length, HalfDepth);
                // Leftovers of 4 or less at the floor's edges are skipped, which also keeps the
                // run positive once the seam is taken off.
                if (end - start > 4f)
                {
                    var shade = Variation.Unit(column, row + 31);
                    var color = shade < 0.33f ? Palette.OakDark : shade < 0.66f ? Palette.Oak : Palette.OakLight;
                    // Pulls the chosen wood up to halfway back to the middle tone, so planks of
                    // one band still differ.
                    color = Color.Lerp(color, Palette.Oak, Variation.Unit(row, column + 3) * 0.5f);
                    // A plank shows its top and, down the long seams, its sides; its ends and bottom are never seen.
                    var run = end - start - Seam;
                    // Centred in its slot, seam included, which leaves 0.35 free on both long
                    // sides.
                    var plank = set.Shell(new Vector3(x + (width + Seam) * 0.5f, 0f, (start + end) * 0.5f), color);
                    plank.AddPanel(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, new Vector2(width, run));
                    plank.AddPanel(new Vector3(width * 0.5f, -1f, 0f), Vector3.UnitX, Vector3.UnitY, new Vector2(run, 2f));
                    plank.AddPanel(new Vector3(-width * 0.5f, -1f, 0f), -Vector3.UnitX, Vector3.UnitY, new Vector2(run, 2f));
                }
                // Moves on by the full length, not the clipped one, and also past a skipped piece,
                // so the loop ends and the joints stay where they were drawn from.
                z += length;
                row++;
            }
        }
    }

    /// <summary>
    /// Zero at the rail (96) and one at the ceiling (320); the top of the door opening at 216 gives
    /// 120 / 224, about 0.54.
    /// </summary>
    private static Color WallAt(float y) => Color.Lerp(Palette.WallCream, Palette.WallCreamLight, (y - WainscotTop) / (Height - WainscotTop));

    /// <summary>A piece of cream wall surface between two heights, fading lighter toward the ceiling.</summary>
    private static void WallPiece(SetBuilder set, Vector3 normal, Vector3 bottomCenter, float width, float y0, float y1)
    {
        // Colours come from heights above the floor, not from the piece's own size, so a short
        // piece over a door or window matches the taller stretches beside it. The bottom centre
        // must therefore be at y 0.
        set.Shell(Vector3.Zero, Palette.WallCream).AddPanel(bottomCenter + new Vector3(0f, (y0 + y1) * 0.5f, 0f), normal, Vector3.UnitY,
            new Vector2(width, y1 - y0), WallAt(y0), WallAt(y1));
    }

    /// <summary>The teal lower panelling of a stretch of wall, with its skirting and rail, and the cream wall above.</summary>
    private static void WallRun(SetBuilder set, Vector3 normal, Vector3 bottomCenter, float width, float top, bool panelling = true)
    {
        // The direction along the wall. Its sign depends on the normal, +Z on the left wall and -Z
        // on the right, so sizes built from it go through Abs.
        var across = Vector3.Cross(normal, Vector3.UnitY);
        if (!panelling)
        {
            WallPiece(set, normal, bottomCenter, width, 0f, top);
            return;
        }
        // The cream part starts at the rail, so a panelled stretch needs a top above 96; under the
        // windows, with a top of 104, just 8 of it is left.
        WallPiece(set, normal, bottomCenter, width, WainscotTop, top);
        var size = Abs(across * width) + Abs(normal);
        // Masks the height out of size and puts the panelling's own in. The thickness comes to 1 +
        // 0.6 = 1.6, and with the centre 0.8 out from the wall the back lies on the wall plane.
        set.Shell(bottomCenter + normal * 0.8f + new Vector3(0f, WainscotTop * 0.5f, 0f), Palette.Teal)
            .AddBox(Vector3.Zero, size * new Vector3(1f, 0f, 1f) + new Vector3(0f, WainscotTop, 0f) + Abs(normal) * 0.6f);
        set.Shell(bottomCenter + normal * 2.2f + new Vector3(0f, 6f, 0f), Palette.Trim)
            .AddBox(Vector3.Zero, Abs(across * width) + Abs(normal) * 3.4f + new Vector3(0f, 12f, 0f));
        // The rail covers heights 93.5 to 98.5 and stands out furthest, hiding the joint at 96
        // between the panelling and the cream wall.
        set.Shell(bottomCenter + normal * 2.4f + new Vector3(0f, WainscotTop, 0f), Palette.Walnut)
            .AddBox(Vector3.Zero, Abs(across * width) + Abs(normal) * 4f + new Vector3(0f, 5f, 0f));
        // Upright battens break the panelling into boards.
        var count = (int)(width / 60f);
        // Battens go between boards and not at the ends. The 238 wide stretch behind the door
        // gives a count of 3 and so two battens; anything under 120 gets none.
        for (var i = 1; i < count; i++)
        {
            var offset = across * (-width * 0.5f + width * i / count);
            // Runs from the skirting's top at 12 up to the rail's middle, and stands 2.7 out, less
            // than either, so both ends are tucked in.
            set.Shell(bottomCenter + offset + normal * 2f + new Vector3(0f, (12f + WainscotTop) * 0.5f, 0f), Palette.TealDeep)
                .AddBox(Vector3.Zero, Abs(across) * 2.2f + Abs(normal) * 1.4f + new Vector3(0f, WainscotTop - 12f, 0f));
        }
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    private static void BackWall(SetBuilder set)
    {
        WallRun(set, -Vector3.UnitZ, new Vector3(0f, 0f, HalfDepth), 2f * HalfWidth, Height);
    }

    private static void LeftWall(SetBuilder set)
    {
        var normal = Vector3.UnitX;
        // The opening runs from z 158 to 262, leaving stretches of 678 in front and 238 behind,
        // with a plain cream piece above it from 216 to the ceiling.
        var doorFront = DoorZ - DoorWidth * 0.5f;
        var doorBack = DoorZ + DoorWidth * 0.5f;
        WallRun(set, normal, new Vector3(-HalfWidth, 0f, (doorFront + FloorFront) * 0.5f), doorFront - FloorFront, Height);
        WallRun(set, normal, new Vector3(-HalfWidth, 0f, (doorBack + HalfDepth) * 0.5f), HalfDepth - doorBack, Height);
        WallPiece(set, normal, new Vector3(-HalfWidth, 0f, DoorZ), DoorWidth, DoorHeight, Height);
        // No lower face is made here, since the opening goes down to the floor.
        Reveal(set, new Vector3(-HalfWidth, 0f, DoorZ), Vector3.UnitX, Vector3.UnitZ, DoorWidth, 0f, DoorHeight, sill: false);
    }

    private static void RightWall(SetBuilder set)
    {
        var normal = -Vector3.UnitX;
        // Becomes -520, -290, -90, 90, 290, 500. Even intervals are solid wall and odd ones are
        // windows, which holds as long as WindowZ is in rising order, its windows don't overlap
        // and they stay inside the wall.
        var edges = new List<float> { FloorFront };
        foreach (var z in WindowZ)
        {
            edges.Add(z - WindowWidth * 0.5f);
            edges.Add(z + WindowWidth * 0.5f);
        }
        edges.Add(HalfDepth);
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var z0 = edges[i];
            var z1 = edges[i + 1];
            var center = new Vector3(HalfWidth, 0f, (z0 + z1) * 0.5f);
            if (i % 2 == 0)
            {
                WallRun(set, normal, center, z1 - z0, Height);
                continue;
            }
            // A window interval has panelled wall up to the sill at 104 and cream wall from 254,
            // with the opening between.
            WallRun(set, normal, center, z1 - z0, WindowSill);
            WallPiece(set, normal, center, z1 - z0, WindowTop, Height);
            Reveal(set, center, -Vector3.UnitX, Vector3.UnitZ, z1 - z0, WindowSill, WindowTop, sill: true);
        }
    }

    /// <summary>The inner faces of an opening cut through the wall's thickness.</summary>
    private static void Reveal(SetBuilder set, Vector3 bottomCenter, Vector3 intoRoom, Vector3 along, float width, float y0, float y1, bool sill)
    {
        // The middle of the wall's thickness, 7 outside the room's surface, so faces 14 wide reach
        // from that surface to the outer side.
        var mid = bottomCenter - intoRoom * (Wall * 0.5f);
        var h = y1 - y0;
        var side = set.Shell(Vector3.Zero, Palette.WallCream);
        // The normals point into the opening, toward the viewer. A panel's size is given across
        // first and then along its up direction, so the sides take the height second and the head
        // and sill take the width.
        side.AddPanel(mid + along * (width * 0.5f) + new Vector3(0f, y0 + h * 0.5f, 0f), -along, Vector3.UnitY, new Vector2(Wall, h));
        side.AddPanel(mid - along * (width * 0.5f) + new Vector3(0f, y0 + h * 0.5f, 0f), along, Vector3.UnitY, new Vector2(Wall, h));
        side.AddPanel(mid + new Vector3(0f, y1, 0f), -Vector3.UnitY, along, new Vector2(Wall, width));
        if (sill) side.AddPanel(mid + new Vector3(0f, y0, 0f), Vector3.UnitY, along, new Vector2(Wall, width));
    }

    private static void Ceiling(SetBuilder set)
    {
        // Lit only by lamps and bounced light, which the shader does not model: drawn at its own soft brightness.
        set.Glow(new Vector3(0f, Height, (FloorFront + HalfDepth) * 0.5f), Palette.Ceiling)
            .AddPanel(Vector3.Zero, -Vector3.UnitY, Vector3.UnitZ, new Vector2(2f * HalfWidth, HalfDepth - FloorFront), Palette.Ceiling * 0.78f, Palette.Ceiling * 0.9f);
        // Thin darker lines every 70, from x -630 to 630, hung 0.3 below the ceiling so they don't
        // share its plane.
        for (var x = -HalfWidth + 70f; x < HalfWidth; x += 70f)
        {
            set.Glow(new Vector3(x, Height - 0.3f, (FloorFront + HalfDepth) * 0.5f), Palette.Ceiling * 0.7f)
                .AddPanel(Vector3.Zero, -Vector3.UnitY, Vector3.UnitZ, new Vector2(1.2f, HalfDepth - FloorFront));
        }
        // The front edge of the ceiling frames the view into the shop.
        set.Shell(new Vector3(0f, Height - 6f, FloorFront + 7f), Palette.WallCreamLight)
            .AddBox(Vector3.Zero, new Vector3(2f * (HalfWidth + Wall), 40f, 14f));
        // Overlaps the lower edge of the cream board by 1 and stands 1 proud of it in front and
        // behind.
        set.Shell(new Vector3(0f, Height - 28f, FloorFront + 7f), Palette.Walnut)
            .AddBox(Vector3.Zero, new Vector3(2f * (HalfWidth + Wall), 6f, 16f));
        // Beams and cornices sit in the lamps' glow, out of the sun: drawn unlit with shading of their own.
        foreach (var z in BeamZ)
        {
            // Fills the space from BeamBottom to the ceiling, 22 high. Here the position goes to
            // the box and the placement stays at zero.
            set.Glow(Vector3.Zero, Palette.Beam).AddShadedBox(new Vector3(0f, (BeamBottom + Height) * 0.5f, z), new Vector3(2f * HalfWidth, Height - BeamBottom, BeamDepth), Palette.Beam);
        }
        for (var side = -1; side <= 1; side += 2)
        {
            set.Glow(Vector3.Zero, Palette.Beam).AddShadedBox(new Vector3(side * (HalfWidth - 5f), Height - 8f, (FloorFront + HalfDepth) * 0.5f), new Vector3(10f, 16f, HalfDepth - FloorFront), Palette.Beam);
        }
        set.Glow(Vector3.Zero, Palette.Beam).AddShadedBox(new Vector3(0f, Height - 8f, HalfDepth - 5f), new Vector3(2f * HalfWidth, 16f, 10f), Palette.Beam);
    }

    private static void Door(SetBuilder set)
    {
        var x = -HalfWidth;
        var front = DoorZ - DoorWidth * 0.5f;
        var back = DoorZ + DoorWidth * 0.5f;
        // Casing around the opening.
        foreach (var z in new[] { front - 4f, back + 4f })
        {
            // The uprights lap 0.5 over the opening's edges and cover z 149.5 to 158.5 and 261.5
            // to 270.5; the head's extra 17 of length makes it end flush with their outer sides.
            set.Shell(new Vector3(x + 1.5f, (DoorHeight + 4f) * 0.5f, z), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(4f, DoorHeight + 4f, 9f));
        }
        set.Shell(new Vector3(x + 1.5f, DoorHeight + 4f, DoorZ), Palette.Walnut).AddBox(Vector3.Zero, new Vector3(4f, 9f, DoorWidth + 17f));
        // The leaf stands open into the room, hinged at the back of the opening.
        using (set.At(Placement.Yawed(new Vector3(x + 3f, 0f, back - 3f), -8f)))
        {
            // In this frame x = 0 is the hinge line and the leaf extends along +X into the room,
            // so the yaw swings it about its edge. The leaf is 6 narrower than the opening.
            var w = DoorWidth - 6f;
            set.Solid(new Vector3(w * 0.5f, DoorHeight * 0.5f, 0f), Palette.Teal).AddBox(Vector3.Zero, new Vector3(w, DoorHeight - 2f, 4.5f));
            // Depth offsets are multiplied by face, so both sides of the leaf get the same
            // fittings.
            for (var face = -1; face <= 1; face += 2)
            {
                set.Solid(new Vector3(w * 0.5f, 55f, face * 2.6f), Palette.TealDeep).AddBox(Vector3.Zero, new Vector3(w - 22f, 70f, 1f));
                set.Glow(new Vector3(w * 0.5f, 160f, face * 2.35f), Palette.SkyTop)
                    .AddPanel(Vector3.Zero, new Vector3(0f, 0f, face), Vector3.UnitY, new Vector2(w - 30f, 70f), Palette.SkyBottom, Palette.SkyTop);
                set.Solid(new Vector3(w * 0.5f, 160f, face * 2.6f), Palette.Trim).AddBox(Vector3.Zero, new Vector3(w - 24f, 3f, 1.2f));
                set.Solid(new Vector3(w - 9f, 100f, face * 4.5f), Palette.Brass).AddRoundedBox(Vector3.Zero, new Vector3(11f, 2.4f, 2.4f), 1f, 1);
            }
            set.Solid(new Vector3(w * 0.5f, 160f, 0f), Palette.Trim).AddBox(Vector3.Zero, new Vector3(w - 26f, 74f, 5.8f));
            for (var i = 0; i < 2; i++)
            {
                // Hinges at heights 30 and 180, on the line the leaf turns about.
                set.Solid(new Vector3(0f, 30f + i * 150f, 0f), Palette.Brass).AddCylinder(Vector3.Zero, 1.6f, 12f, 8);
            }
        }
        // A doormat just inside.
        set.Solid(new Vector3(x + 40f, 0.5f, DoorZ), Palette.Walnut).AddRoundedBox(Vector3.Zero, new Vector3(70f, 1f, 86f), 0.5f, 1);
        // The mat's top is at 1.2, 0.2 above its backing, which shows as a border 6 wide all
        // round.
        set.Solid(new Vector3(x + 40f, 0.7f, DoorZ), Palette.Rug).AddBox(Vector3.Zero, new Vector3(58f, 1f, 74f));
    }

    /// <summary>A bright street seen through the open door.</summary>
    private static void Outside(SetBuilder set)
    {
        const float farX = -HalfWidth - 320f;
        const float span = 1600f;
        // Ground from the wall's outer side at x -714 to the backdrop at -1020, with its top at
        // floor level.
        set.Shell(new Vector3((farX - HalfWidth - Wall) * 0.5f, -1f, DoorZ), Palette.Steel * 1.1f)
            .AddBox(Vector3.Zero, new Vector3(-HalfWidth - Wall - farX, 2f, span));
        for (var i = 0; i < 8; i++)
        {
            set.Shell(new Vector3(-HalfWidth - Wall - 20f - i * 36f, 0.1f, DoorZ), Palette.Steel * 0.95f).AddBox(Vector3.Zero, new Vector3(1.2f, 0.2f, span));
        }
        // Reaches from y -10, below the ground, to 490, so no gap shows where the two meet.
        set.Glow(new Vector3(farX, 240f, DoorZ), Palette.SkyTop)
            .AddPanel(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, new Vector2(span, 500f), Palette.SkyBottom, Palette.SkyTop);
        for (var i = 0; i < 16; i++)
        {
            // Sixteen shrubs in the middles of bays 100 wide, z -540 to 960. A unit sphere scaled
            // to 56 along z is 112 across, so neighbours overlap into a hedge.
            var z = DoorZ - span * 0.5f + 50f + i * 100f;
            set.Glow(Placement.Pose(new Vector3(farX + 4f, 40f + Variation.Unit(i, 5) * 25f, z), Vector3.Zero, new Vector3(10f, 60f + Variation.Unit(i, 9) * 30f, 56f)), Color.Lerp(Palette.LeafLight, Palette.SkyBottom, 0.45f))
                .AddSphere(Vector3.Zero, 1f, 10, 6);
        }
    }

    private static void Window(SetBuilder set, float zCenter)
    {
        var x = HalfWidth;
        var h = WindowTop - WindowSill;
        var mid = WindowSill + h * 0.5f;
        // The sky is a panel halfway through the wall's thickness, so the view ends there. The
        // hedges are flattened to 1 in x to bulge just 0.5 in front of it.
        set.Glow(new Vector3(x + Wall * 0.5f, mid, zCenter), Palette.SkyTop)
            .AddPanel(Vector3.Zero, -Vector3.UnitX, Vector3.UnitY, new Vector2(WindowWidth, h), Palette.SkyBottom, Palette.SkyTop);
        // Hedges and a tree beyond the glass.
        for (var i = 0; i < 4; i++)
        {
            var z = zCenter - WindowWidth * 0.5f + 25f + i * 50f;
            // The window's centre is part of the seed, so the two windows, at -190 and 190, get
            // their own hedge heights.
            set.Glow(Placement.Pose(new Vector3(x + Wall * 0.5f + 0.5f, WindowSill + 8f, z), Vector3.Zero, new Vector3(1f, 26f + Variation.Unit(i, (int)zCenter) * 16f, 34f)),
                Color.Lerp(Palette.LeafLight, Palette.SkyBottom, 0.35f)).AddSphere(Vector3.Zero, 1f, 10, 5);
        }
        var frame = Palette.Trim;
        set.Shell(new Vector3(x - 2f, WindowTop + 3f, zCenter), frame).AddBox(Vector3.Zero, new Vector3(6f, 8f, WindowWidth + 16f));
        // Reaches 14 into the room from the wall, which makes the ledge the cactus stands on.
        set.Shell(new Vector3(x - 6f, WindowSill - 2f, zCenter), frame).AddBox(Vector3.Zero, new Vector3(16f, 5f, WindowWidth + 24f));
        foreach (var dz in new[] { -1f, 1f })
        {
            set.Shell(new Vector3(x - 2f, mid, zCenter + dz * (WindowWidth * 0.5f + 4f)), frame).AddBox(Vector3.Zero, new Vector3(6f, h + 12f, 8f));
        }
        // The bars lie between x 702 and 706, in front of the sky and hedges but set back behind
        // the casing's face.
        set.Shell(new Vector3(x + 4f, mid, zCenter), frame).AddBox(Vector3.Zero, new Vector3(4f, h, 5f));
        set.Shell(new Vector3(x + 4f, WindowSill + h * 0.62f, zCenter), frame).AddBox(Vector3.Zero, new Vector3(4f, 4f, WindowWidth));
        // A little cactus on the sill.
        set.Solid(new Vector3(x - 8f, WindowSill + 5f, zCenter + 55f), Palette.Terracotta).AddFrustum(Vector3.Zero, 5f, 6.5f, 10f, 12);
        set.Solid(new Vector3(x - 8f, WindowSill + 16f, zCenter + 55f), Palette.Leaf).AddCapsule(Vector3.Zero, 3.6f, 16f, 10, 3);
        // A side arm tilted off the trunk; it repeats the pot's position with its own offsets, so
        // all three calls must move together.
        set.Solid(Placement.Pose(new Vector3(x - 8f, WindowSill + 18f, zCenter + 59f), new Vector3(-40f, 0f, 0f)), Palette.Leaf).AddCapsule(Vector3.Zero, 2f, 8f, 8, 2);
    }
}
