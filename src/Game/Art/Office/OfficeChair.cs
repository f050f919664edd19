/*
 * Stacks a chair from the floor up inside one frame that the caller places and turns; the base has
 * fixed heights, while the parts above the hub are measured from the seat height.
 */
using System.Numerics;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Office;

/// <summary>A swivel office chair on a five-spoke base, facing +Z in its own frame.</summary>
internal static class OfficeChair
{
    public static void Build(SetBuilder set, Vector3 at, float yaw, float seatHeight)
    {
        using var frame = set.At(at, yaw);
        for (var i = 0; i < 5; i++)
        {
            // The spokes point to 18, 90, 162, 234 and 306 degrees, on top of the chair's own
            // turn.
            var angle = i * 72f + 18f;
            using (set.At(Vector3.Zero, angle))
            {
                set.Solid(new Vector3(0f, 7f, 13f), Palette.Graphite).AddRoundedBox(Vector3.Zero, new Vector3(4f, 3f, 26f), 1.2f, 1);
                set.Solid(new Vector3(0f, 3f, 25f), Palette.Charcoal).AddSphere(Vector3.Zero, 3f, 10, 5);
            }
        }
        set.Solid(new Vector3(0f, 7f, 0f), Palette.Graphite).AddCylinder(Vector3.Zero, 4.5f, 4f, 12);
        // The column runs from the hub's middle at 7 to the cushion's underside at seatHeight - 8:
        // a seat height of 50 gives a column 35 long, and 15 or less leaves it no height.
        var lift = seatHeight - 8f - 7f;
        set.Solid(new Vector3(0f, 7f + lift * 0.5f, 0f), Palette.Steel).AddCylinder(Vector3.Zero, 2.4f, lift, 10);
        set.Solid(new Vector3(0f, seatHeight - 9f, 4f), Palette.Graphite).AddBox(Vector3.Zero, new Vector3(20f, 3f, 20f));
        set.Solid(new Vector3(0f, seatHeight - 4f, 12f), Palette.Ink).AddRoundedBox(Vector3.Zero, new Vector3(46f, 8f, 44f), 3.5f, 2);
        set.Solid(new Vector3(0f, seatHeight + 8f, -15.5f), Palette.Graphite).AddBox(Vector3.Zero, new Vector3(5f, 26f, 2.5f));
        set.Solid(Placement.Pose(new Vector3(0f, seatHeight + 30f, -18.5f), new Vector3(-8f, 0f, 0f)), Palette.Ink)
            .AddRoundedBox(Vector3.Zero, new Vector3(42f, 36f, 7f), 3f, 2);
    }
}
