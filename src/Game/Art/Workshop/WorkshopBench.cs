/*
 * Build hangs five children under one "Workbench" object and gives each a mesh and a material.
 * Room, Top and Pegboard return a filled mesh builder, while Tools and Props are handed over as
 * methods that fill the builder they are given. Every shape is placed from the shared bench and
 * wall constants, so moving TopY or WallZ carries the things that rest or hang there along. A
 * builder's Color applies to the shapes added after it is set, so the order of those statements
 * matters.
 */
using System.Numerics;
using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Workshop;

/// <summary>The workshop around the board: a planked wooden bench, a pegboard wall with tools, and a few things on the bench.</summary>
/// <remarks>Units match the level models (the board is 16.5 long); the bench top is at y = -0.08, just under the mat.</remarks>
public static class WorkshopBench
{
    private const float TopY = -0.08f;
    private const float TopThickness = 1.6f;
    private const float BenchLength = 72f;
    private const float BenchDepth = 42f;
    private const float BenchCentreZ = 5f;
    /// <summary>
    /// Comes to z = 26.4. The bench ends at 26 and the pegboard is 0.6 thick, so its front face at
    /// 26.1 stands just clear of the bench's back edge.
    /// </summary>
    private const float WallZ = BenchCentreZ + BenchDepth * 0.5f + 0.4f;
    private const float FrontZ = -48f;
    private const float FloorY = -30f;
    private const float CeilingY = 48f;

    private static readonly Color[] Planks = [Color.FromHex("#B07A45"), Color.FromHex("#A46F3C"), Color.FromHex("#B9834C"), Color.FromHex("#A8743F")];
    private static readonly Color Seam = Color.FromHex("#6E4624");
    private static readonly Color WallPaint = Color.FromHex("#F2ECE2");
    private static readonly Color CeilingPaint = Color.FromHex("#F7F4EE");
    private static readonly Color Floor = Color.FromHex("#6B6F76");
    private static readonly Color Board = Color.FromHex("#D8B98A");
    private static readonly Color Hole = Color.FromHex("#7A5C3A");
    private static readonly Color Steel = Color.FromHex("#9AA4AE");
    private static readonly Color Handle = Color.FromHex("#D9453B");
    private static readonly Color HandleBlue = Color.FromHex("#3C7DD9");

    // The tools and props stand well away from the board the cameras look at, so their coarse level may stray further.
    private const float FarDetail = 0.15f;

    public static void Build(Transform parent)
    {
        var root = PartObjects.Child(parent, "Workbench");
        // Render's result may be null by its signature, and the shadow switch here and on the
        // pegboard and room would then throw.
        PartObjects.Render(PartObjects.Child(root.Transform, "Top"), Top(), PartMaterials.Plastic("Bench Wood"))!.CastShadows = false;
        PartObjects.Render(PartObjects.Child(root.Transform, "Pegboard"), Pegboard(), PartMaterials.Plastic("Pegboard"))!.CastShadows = false;
        PartObjects.Render(PartObjects.Child(root.Transform, "Tools"), PartMaterials.Metal("Tools"), Tools, FarDetail);
        PartObjects.Render(PartObjects.Child(root.Transform, "Props"), PartMaterials.Plastic("Props"), Props, FarDetail);
        // A little light of its own: the lamp hardly reaches the walls that face away from it.
        var paint = PartMaterials.Plastic("Room");
        paint.EmissionColor = new Color(0.2f, 0.19f, 0.17f);
        PartObjects.Render(PartObjects.Child(root.Transform, "Room"), Room(), paint)!.CastShadows = false;
    }

    // The walls, floor and ceiling round the bench, facing in, so a camera circling the board never looks out into nothing.
    private static MeshBuilder Room()
    {
        var b = new MeshBuilder { Color = WallPaint };
        // The side walls stand 0.4 beyond the bench's ends, so the two surfaces never coincide.
        var side = BenchLength * 0.5f + 0.4f;
        var halfDepth = (WallZ - FrontZ) * 0.5f;
        var middleZ = (WallZ + FrontZ) * 0.5f;
        var halfHeight = (CeilingY - FloorY) * 0.5f;
        var middleY = (CeilingY + FloorY) * 0.5f;
        // AddRect takes a centre and two half-extents. Their order and signs set which way a face
        // looks: opposite walls pass the first one with opposite signs, and flipping one sign
        // would turn that wall outward.
        Faces.AddRect(b, new Vector3(-side, middleY, middleZ), new Vector3(0f, 0f, halfDepth), new Vector3(0f, halfHeight, 0f));
        Faces.AddRect(b, new Vector3(side, middleY, middleZ), new Vector3(0f, 0f, -halfDepth), new Vector3(0f, halfHeight, 0f));
        Faces.AddRect(b, new Vector3(0f, middleY, FrontZ), new Vector3(-side, 0f, 0f), new Vector3(0f, halfHeight, 0f));
        // The pegboard's back is 0.3 behind WallZ, so this wall lies 0.05 behind it and the two do
        // not flicker.
        Faces.AddRect(b, new Vector3(0f, middleY, WallZ + 0.35f), new Vector3(side, 0f, 0f), new Vector3(0f, halfHeight, 0f));
        b.Color = CeilingPaint;
        Faces.AddRect(b, new Vector3(0f, CeilingY, middleZ), new Vector3(-side, 0f, 0f), new Vector3(0f, 0f, halfDepth));
        b.Color = Floor;
        Faces.AddRect(b, new Vector3(0f, FloorY, middleZ), new Vector3(side, 0f, 0f), new Vector3(0f, 0f, halfDepth));
        return b;
    }

    private static MeshBuilder Top()
    {
        var b = new MeshBuilder();
        const float plank = 6f;
        // 42 / 6 gives 7 planks. The cast drops any remainder, so a depth that is not a multiple
        // of 6 would leave a bare strip at the back.
        var count = (int)(BenchDepth / plank);
        for (var i = 0; i < count; i++)
        {
            b.Color = Planks[i % Planks.Length];
            var z = BenchCentreZ - BenchDepth * 0.5f + plank * (i + 0.5f);
            // Each box is 0.08 narrower than its 6-unit pitch, which leaves the gaps between
            // planks; its centre sits half a thickness down so the top face lands on TopY.
            b.AddBox(new Vector3(0f, TopY - TopThickness * 0.5f, z), new Vector3(BenchLength, TopThickness, plank - 0.08f));
        }
        b.Color = Seam;
        // The top of this box meets the planks' underside at TopY - 1.6, so its dark colour closes
        // the gaps from below. It is inset by 1 on each side.
        b.AddBox(new Vector3(0f, TopY - TopThickness - 2f, BenchCentreZ), new Vector3(BenchLength - 2f, 4f, BenchDepth - 2f));
        return b;
    }

    private static MeshBuilder Pegboard()
    {
        var b = new MeshBuilder { Color = Board };
        const float height = 34f;
        b.AddBox(new Vector3(0f, TopY + height * 0.5f, WallZ), new Vector3(BenchLength, height, 0.6f));
        b.Color = Hole;
        // 28 columns, the last at 33.5, by 13 rows, the last 32 above the bench top, which keeps
        // the holes inside the board's edges.
        for (var x = -34f; x <= 34f; x += 2.5f)
        {
            for (var y = 2f; y < height - 1f; y += 2.5f)
            {
                // The holes are flat squares 0.44 wide, 0.01 in front of the board's face at WallZ
                // - 0.3; level with it they would flicker.
                Faces.AddRect(b, new Vector3(x, TopY + y, WallZ - 0.31f), new Vector3(0.22f, 0f, 0f), new Vector3(0f, 0.22f, 0f));
            }
        }
        return b;
    }

    private static void Tools(MeshBuilder b)
    {
        // The thickest handles reach 0.65 back from here, which leaves 0.25 to the pegboard's
        // face.
        var wall = WallZ - 1.2f;
        for (var i = 0; i < 4; i++)
        {
            var x = -18f + i * 3.2f;
            b.Color = Steel;
            b.AddBox(new Vector3(x, TopY + 17f, wall), new Vector3(0.5f, 7f, 0.5f));
            b.Color = i % 2 == 0 ? Handle : HandleBlue;
            // The shaft ends at 20.5 above the bench top and the handle starts at 20.25, so they
            // overlap and no gap shows.
            b.AddRoundedBox(new Vector3(x, TopY + 22.5f, wall), new Vector3(1.3f, 4.5f, 1.3f), 0.5f);
        }
        b.Color = Steel;
        b.AddTorus(new Vector3(14f, TopY + 20f, wall), 2.6f, 0.35f, 20, 6);
        b.AddBox(new Vector3(20f, TopY + 19f, wall), new Vector3(7f, 0.5f, 0.6f));
    }

    /// <summary>
    /// A thing rests on the bench when its centre is half its height above TopY, as with the body
    /// below: 0.7 for a height of 1.4. Change both numbers together.
    /// </summary>
    private static void Props(MeshBuilder b)
    {
        b.Color = Color.FromHex("#F2C230");
        // A multimeter lying on the bench, right of the mat.
        b.AddRoundedBox(new Vector3(21f, TopY + 0.7f, 8f), new Vector3(6f, 1.4f, 10f), 0.5f);
        b.Color = Color.FromHex("#22304A");
        // Screen and dial both start at 1.4, the top of the body: 1.45 less half of 0.1, and 1.6
        // less half of 0.4.
        b.AddBox(new Vector3(21f, TopY + 1.45f, 10.2f), new Vector3(4.4f, 0.1f, 3f));
        b.AddCylinder(new Vector3(21f, TopY + 1.6f, 6.3f), 1.3f, 0.4f, 20);
        // A solder spool and a parts tray on the left.
        b.Color = Color.FromHex("#C0C6CC");
        b.AddCylinder(new Vector3(-22f, TopY + 1.2f, 12f), 2f, 2.4f, 20);
        b.Color = Color.FromHex("#3C7DD9");
        b.AddRoundedBox(new Vector3(-22f, TopY + 0.8f, 2f), new Vector3(7f, 1.6f, 5f), 0.3f);
    }
}
