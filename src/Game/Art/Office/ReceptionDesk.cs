/*
 * Adds the reception desk and the things on it to the set builder it is given, with the client on
 * the -Z side and the receptionist on the +Z side. Build makes the body, then hands every other
 * method a point on the desk front, the work top or the counter to build from. Turned objects open
 * a frame with At that lasts to the end of their method; the others add the point to their offsets
 * by hand. Details on a face stand a little proud of it, so moving a face means moving its details
 * too.
 */
using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using static CircuitWorkshop.Art.Office.OfficeLayout;

namespace CircuitWorkshop.Art.Office;

/// <summary>The reception desk: a teal front with the shop's stripe and chip logo, a wooden counter, and the work top behind.</summary>
internal static class ReceptionDesk
{
    /// <summary>
    /// Half the desk's length: the body and the work top run from x = -150 to 150.
    /// </summary>
    private const float W = DeskHalfWidth;

    /// <summary>
    /// Heights come from WorkTop and CounterTop, so objects follow when a surface is raised. Their
    /// x and z are plain numbers and must be kept on the surface by hand: the counter covers z 62
    /// to 106, the work top 106 to 158.
    /// </summary>
    public static void Build(SetBuilder set)
    {
        Body(set);
        Logo(set, new Vector3(0f, 78f, DeskFront));
        // The yaw of 45 turns the screen from +Z toward +X, to the chair at x 15, z 178.
        Monitor(set, new Vector3(-92f, WorkTop, 128f), 45f);
        Keyboard(set, new Vector3(10f, WorkTop, 136f));
        Cup(set, new Vector3(70f, WorkTop, 140f));
        PowerSupply(set, new Vector3(-118f, CounterTop, 82f));
        SolderingStation(set, new Vector3(-76f, CounterTop, 86f));
        Bell(set, new Vector3(42f, CounterTop, 72f));
    }

    private static void Body(SetBuilder set)
    {
        var depth = CounterBack - DeskFront;
        // Fills the height between the plinth's top at 9 and CounterTop - 4 = 94: 85 tall, centred
        // at 51.5. That top end reaches 0.4 into the counter slab, whose underside is at 93.6, so
        // no gap shows between them.
        set.Solid(new Vector3(0f, (9f + CounterTop - 4f) * 0.5f, DeskFront + depth * 0.5f), Palette.Teal)
            .AddBox(Vector3.Zero, new Vector3(2f * W, CounterTop - 4f - 9f, depth));
        // The plinth is set back 4 from the front and 2 from either end, and finishes flush with
        // the body at CounterBack.
        set.Solid(new Vector3(0f, 4.5f, DeskFront + 4f + (depth - 4f) * 0.5f), Palette.Charcoal)
            .AddBox(Vector3.Zero, new Vector3(2f * W - 4f, 9f, depth - 4f));
        // Boards of the front, the stripe and a thin light line under it.
        for (var i = -1; i <= 1; i += 2)
        {
            // This is the underside of the counter slab (98 - 4.4 = 93.6), where the upright
            // strips stop.
            var top = CounterTop - 4.4f;
            set.Solid(new Vector3(i * 75f, (9f + top) * 0.5f, DeskFront - 0.6f), Palette.TealDeep).AddBox(Vector3.Zero, new Vector3(2.4f, top - 9f, 1.2f));
        }
        // The extra 0.4 of length carries the stripe 0.2 past both ends of the body, so its end
        // faces don't share a plane with the body's. The light line below does the same with 0.1.
        set.Solid(new Vector3(0f, 56f, DeskFront - 0.5f), Palette.Accent).AddBox(Vector3.Zero, new Vector3(2f * W + 0.4f, 10f, 1.4f));
        set.Solid(new Vector3(0f, 47.5f, DeskFront - 0.4f), Palette.SignGlow).AddBox(Vector3.Zero, new Vector3(2f * W + 0.2f, 2f, 1.2f));
        // Counter top with a soft light strip under its overhang.
        set.Solid(new Vector3(0f, CounterTop - 2.2f, (CounterFront + CounterBack) * 0.5f), Palette.OakLight)
            .AddRoundedBox(Vector3.Zero, new Vector3(2f * W + 12f, 4.4f, CounterBack - CounterFront), 1.8f, 2);
        // Faces down from 0.2 below the slab's underside, in the overhang between the counter's
        // edge at z 62 and the desk front at z 80.
        set.Glow(new Vector3(0f, CounterTop - 4.6f, CounterFront + 9f), Palette.LampGlow)
            .AddPanel(Vector3.Zero, -Vector3.UnitY, Vector3.UnitZ, new Vector2(2f * W - 10f, 3f));
        // A see-through panel 0.9 in front of the desk imitates the strip's light falling down it:
        // the first colour is the lower edge, so alpha grows from 0 at y 10 to 0.22 at y 70.
        set.Pool(Matrix4x4.CreateTranslation(0f, 40f, DeskFront - 0.9f), Palette.LampGlow.WithAlpha(0.16f))
            .AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(2f * W, 60f), Palette.LampGlow.WithAlpha(0f), Palette.LampGlow.WithAlpha(0.22f));
        // Work top behind, on two teal ends, with a drawer pedestal under the right side.
        var back = DeskBack;
        // Starts where the counter ends, at CounterBack, and is centred 2 below WorkTop because it
        // is 4 thick; its upper face is then exactly the height the objects are placed at.
        set.Solid(new Vector3(0f, WorkTop - 2f, (CounterBack + back) * 0.5f), Palette.Oak)
            .AddRoundedBox(Vector3.Zero, new Vector3(2f * W, 4f, back - CounterBack), 1.2f, 1);
        for (var side = -1; side <= 1; side += 2)
        {
            set.Solid(new Vector3(side * (W - 2.5f), (WorkTop - 4f) * 0.5f, (CounterBack + back) * 0.5f), Palette.Teal)
                .AddBox(Vector3.Zero, new Vector3(5f, WorkTop - 4f, back - CounterBack));
        }
        // Covers x 99 to 145, so it meets the inner face of the right-hand end, and stops 8 short
        // of the work top's rear edge.
        set.Solid(new Vector3(W - 28f, (WorkTop - 4f) * 0.5f, (CounterBack + back) * 0.5f - 4f), Palette.TealDeep)
            .AddBox(Vector3.Zero, new Vector3(46f, WorkTop - 4f, back - CounterBack - 8f));
        for (var i = 0; i < 3; i++)
        {
            var y = 12f + i * 22f;
            set.Solid(new Vector3(W - 28f, y + 9f, back - 11.5f), Palette.Teal).AddBox(Vector3.Zero, new Vector3(42f, 19f, 1.4f));
            set.Solid(new Vector3(W - 28f, y + 14f, back - 10.2f), Palette.Steel).AddRoundedBox(Vector3.Zero, new Vector3(14f, 1.8f, 1.8f), 0.8f, 1);
        }
    }

    /// <summary>The shop's mark on the desk front: a chip with legs and a lit dot.</summary>
    private static void Logo(SetBuilder set, Vector3 center)
    {
        // Toward the client is -Z, so a more negative z offset lies further forward. The chip's
        // back touches the desk front and its face is at -1.6.
        set.Solid(center + new Vector3(0f, 0f, -0.8f), Palette.Ink).AddRoundedBox(Vector3.Zero, new Vector3(34f, 22f, 1.6f), 2.5f, 1);
        for (var i = 0; i < 5; i++)
        {
            var x = -12f + i * 6f;
            for (var side = -1; side <= 1; side += 2)
            {
                // The legs begin 0.5 inside the chip, whose half height is 11, and stick out 4.5
                // above and below it.
                set.Solid(center + new Vector3(x, side * 13f, -0.6f), Palette.Steel).AddBox(Vector3.Zero, new Vector3(2.4f, 5f, 1.2f));
            }
        }
        set.Glow(center + new Vector3(-10f, 4f, -1.7f), Palette.Accent).AddSphere(Vector3.Zero, 2.4f, 10, 5);
        // The two bars are 0.4 thick and centred at -1.75, which sinks their backs 0.05 into the
        // chip's face and leaves no gap behind them.
        set.Solid(center + new Vector3(4f, 3f, -1.75f), Palette.SignGlow).AddBox(Vector3.Zero, new Vector3(14f, 2f, 0.4f));
        set.Solid(center + new Vector3(1f, -3f, -1.75f), Palette.Steel).AddBox(Vector3.Zero, new Vector3(20f, 1.6f, 0.4f));
    }

    private static void Monitor(SetBuilder set, Vector3 at, float yaw)
    {
        using var frame = set.At(at, yaw);
        set.Solid(new Vector3(0f, 0.8f, -2f), Palette.Graphite).AddRoundedBox(Vector3.Zero, new Vector3(20f, 1.6f, 14f), 0.7f, 1);
        set.Solid(new Vector3(0f, 12f, -4f), Palette.Graphite).AddBox(Vector3.Zero, new Vector3(4f, 22f, 2.4f));
        set.Solid(new Vector3(0f, 35f, -1f), Palette.Charcoal).AddRoundedBox(Vector3.Zero, new Vector3(56f, 34f, 3f), 1f, 1);
        // The case's face is at z 0.5; the screen lies 0.05 in front of it and the sketch lines at
        // 0.7, so the layers keep their order.
        set.Glow(new Vector3(0f, 35.5f, 0.55f), Palette.ScreenGlow)
            .AddPanel(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, new Vector2(52f, 29f), Palette.ScreenGlow * 0.75f, Palette.ScreenGlow);
        // Lines of a sketch on the screen, facing the receptionist.
        for (var i = 0; i < 8; i++)
        {
            // Length, indent and colour are worked out from the line's index with differing second
            // numbers, so the sketch is the same in every build.
            var length = 10f + Variation.Unit(i, 3) * 28f;
            var indent = Variation.Pick(3, i, 8) * 4f;
            var color = Variation.Unit(i, 11) < 0.3f ? Palette.Accent : Palette.Trim;
            // Seen from the receptionist's side +X is on the left, so a line starts at 22 - indent
            // and grows toward -X. With an indent of 4 and a length of 20 it covers x 18 to -2,
            // centred at 8.
            set.Glow(new Vector3(22f - indent - length * 0.5f, 46f - i * 3.2f, 0.7f), color)
                .AddPanel(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, new Vector2(length, 1.3f));
        }
    }

    private static void Keyboard(SetBuilder set, Vector3 at)
    {
        set.Solid(at + new Vector3(0f, 1f, 0f), Palette.Graphite).AddRoundedBox(Vector3.Zero, new Vector3(44f, 2f, 14f), 0.8f, 1);
        for (var row = 0; row < 4; row++)
        {
            // Rows 2.4 deep at a pitch of 3.2 leave gaps of 0.8, centred on the keyboard from -4.8
            // to 4.8. They start 0.1 inside the body's top at 2.
            set.Solid(at + new Vector3(0f, 2.3f, -4.8f + row * 3.2f), Palette.Steel).AddBox(Vector3.Zero, new Vector3(40f, 0.8f, 2.4f));
        }
        set.Solid(at + new Vector3(32f, 1.2f, 2f), Palette.Graphite).AddRoundedBox(Vector3.Zero, new Vector3(6f, 2.4f, 9f), 1.1f, 2);
    }

    private static void Cup(SetBuilder set, Vector3 at)
    {
        set.Solid(at + new Vector3(0f, 5f, 0f), Palette.Accent).AddCylinder(Vector3.Zero, 4.2f, 10f, 14);
        // The drink's upper face is at 10.1, just above the cup's end at 10; any lower than that
        // end and the cup's own cylinder would cover it.
        set.Solid(at + new Vector3(0f, 9.9f, 0f), Palette.Walnut * 0.6f).AddCylinder(Vector3.Zero, 3.6f, 0.4f, 14);
        // The quarter turn about X stands the ring upright, and its inner side is buried in the
        // cup, leaving the outer part as a handle.
        set.Solid(Placement.Pose(at + new Vector3(4.6f, 5.2f, 0f), new Vector3(90f, 0f, 0f)), Palette.Accent).AddTorus(Vector3.Zero, 2.6f, 0.8f, 12, 6);
    }

    /// <summary>A bench supply facing the client: grey case, dark face, two lit readouts, knobs and red and black posts.</summary>
    private static void PowerSupply(SetBuilder set, Vector3 at)
    {
        using var frame = set.At(at, 10f);
        set.Solid(new Vector3(0f, 8.5f, 0f), Palette.Steel).AddRoundedBox(Vector3.Zero, new Vector3(32f, 17f, 24f), 1.2f, 1);
        // The dark face ends at z -12.6, which the readouts at -12.7 and the knobs starting at
        // -12.6 depend on.
        set.Solid(new Vector3(0f, 8.5f, -12.2f), Palette.Charcoal).AddBox(Vector3.Zero, new Vector3(29f, 14f, 0.8f));
        set.Glow(new Vector3(-7f, 12f, -12.7f), Palette.LedRed).AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(10f, 3.6f));
        set.Glow(new Vector3(7f, 12f, -12.7f), Palette.LedGreen).AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(10f, 3.6f));
        for (var i = 0; i < 2; i++)
        {
            var x = -7f + i * 14f;
            // Cylinders stand along Y, so a quarter turn about X points the knobs out of the face;
            // the posts below use the same turn.
            set.Solid(Placement.Pose(new Vector3(x, 6f, -13.6f), new Vector3(90f, 0f, 0f)), Palette.Graphite).AddCylinder(Vector3.Zero, 2.3f, 2f, 12);
            set.Solid(Placement.Pose(new Vector3(x, 6f, -14.7f), new Vector3(90f, 0f, 0f)), Palette.Steel).AddCylinder(Vector3.Zero, 0.5f, 0.3f, 6);
        }
        // One colour per post, from -X to +X; the loop below reads indices 0 to 2, so its count
        // and this array must change together.
        var posts = new[] { Palette.Parts[0], Palette.Charcoal, Palette.Parts[0] };
        for (var i = 0; i < 3; i++)
        {
            set.Solid(Placement.Pose(new Vector3(-8f + i * 8f, 2.4f, -13.2f), new Vector3(90f, 0f, 0f)), posts[i]).AddCylinder(Vector3.Zero, 1.2f, 2.6f, 8);
        }
    }

    /// <summary>A soldering station: a base with a dial, an iron in its coil stand and a curled cable.</summary>
    private static void SolderingStation(SetBuilder set, Vector3 at)
    {
        using var frame = set.At(at, 12f);
        set.Solid(new Vector3(0f, 5f, 0f), Palette.Parts[1] * 0.85f).AddRoundedBox(Vector3.Zero, new Vector3(18f, 10f, 15f), 1.4f, 1);
        set.Solid(new Vector3(0f, 5f, -7.6f), Palette.Charcoal).AddBox(Vector3.Zero, new Vector3(15f, 7.5f, 0.6f));
        set.Glow(new Vector3(-3.2f, 6.5f, -8f), Palette.LedRed).AddPanel(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(6f, 2.6f));
        set.Solid(Placement.Pose(new Vector3(4f, 5f, -8.6f), new Vector3(90f, 0f, 0f)), Palette.Trim).AddCylinder(Vector3.Zero, 2.4f, 2f, 12);
        // Stand: a weighted foot, a brass sponge tray and an open coil holding the iron.
        set.Solid(new Vector3(20f, 1.2f, 0f), Palette.Charcoal).AddRoundedBox(Vector3.Zero, new Vector3(12f, 2.4f, 14f), 0.8f, 1);
        set.Solid(new Vector3(20f, 2.8f, -3f), Palette.Brass).AddCylinder(Vector3.Zero, 3.6f, 1.2f, 12);
        var coil = new List<Vector3>();
        for (var i = 0; i <= 48; i++)
        {
            // From 0 to 8 pi over 48 steps makes four turns of 12 segments, while the height
            // climbs 0.18 a step from 4 to 12.64.
            var a = i / 48f * MathF.PI * 8f;
            coil.Add(new Vector3(20f + MathF.Cos(a) * 2.6f, 4f + i * 0.18f, 3f + MathF.Sin(a) * 2.6f));
        }
        set.Solid(Vector3.Zero, Palette.Steel).AddTube(coil, 0.3f, 5, false);
        // The handle and the tip share this pose and are offset along its own Y axis, so they stay
        // in line when the angle changes.
        var iron = Placement.Pose(new Vector3(20f, 11f, 0.5f), new Vector3(-62f, 0f, 0f));
        set.Solid(iron, Palette.Charcoal).AddCapsule(new Vector3(0f, -2f, 0f), 1.5f, 11f, 10, 2);
        set.Solid(iron, Palette.Steel).AddCone(new Vector3(0f, -10f, 0f), 0.9f, 6f, 8);
        // The points are in the station's frame; the last one, at z 7.5, ends on the rear face of
        // the base, which is 15 deep.
        set.Solid(Vector3.Zero, Palette.Charcoal).AddTube(
            [new(20f, 14.5f, 6.5f), new(22f, 16f, 11f), new(14f, 8f, 13f), new(6f, 2.6f, 10f), new(2f, 4f, 7.5f)], 0.45f, 5);
    }

    private static void Bell(SetBuilder set, Vector3 at)
    {
        set.Solid(at + new Vector3(0f, 0.8f, 0f), Palette.Walnut).AddCylinder(Vector3.Zero, 5f, 1.6f, 14);
        // A whole sphere centred on the foot's top: the upper half is the dome, and the lower half
        // is hidden in the foot and the counter. The button is sunk 0.3 into the dome's peak at
        // 5.8.
        set.Solid(at + new Vector3(0f, 1.6f, 0f), Palette.Brass).AddSphere(Vector3.Zero, 4.2f, 14, 7);
        set.Solid(at + new Vector3(0f, 6.4f, 0f), Palette.Brass).AddCylinder(Vector3.Zero, 0.6f, 1.8f, 6);
    }
}
