using System.Numerics;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Office;

/// <summary>The component kit: an orange carry case with a handle on top, its origin at the middle of its base.</summary>
/// <remarks>It is 12 thick (X), 25 tall without the handle (Y) and 35 long (Z), so it hangs from a hand along the walk.</remarks>
internal static class KitCase
{
    public static readonly Vector3 Size = new(12f, 25f, 35f);

    /// <summary>Height of the middle of the handle's grip above the base.</summary>
    public const float GripHeight = 28f;

    // The most its coarse level, drawn while it is small in the view, may move the surface: a few millimetres.
    private const float CoarseLimit = 0.5f;

    public static GameObject Build(Transform parent)
    {
        var kit = new GameObject("Kit", parent);
        var renderer = kit.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshLevels.Build("Kit", b =>
        {
            b.Color = Palette.KitShell;
            b.AddRoundedBox(new Vector3(0f, Size.Y * 0.5f, 0f), Size, 2.2f, 2);
            b.Color = Palette.KitTrim;
            b.AddBox(new Vector3(0f, 16f, 0f), new Vector3(Size.X + 0.5f, 1.6f, Size.Z + 0.5f));
            for (var x = -1; x <= 1; x += 2)
            {
                for (var z = -1; z <= 1; z += 2)
                {
                    b.AddRoundedBox(new Vector3(x * 4.9f, 2.9f, z * 16.2f), new Vector3(3f, 6f, 3.4f), 1.2f, 1);
                    b.AddRoundedBox(new Vector3(x * 4.9f, Size.Y - 2.9f, z * 16.2f), new Vector3(3f, 6f, 3.4f), 1.2f, 1);
                }
                // Latches across the lid seam and a label with a breadboard on each broad side.
                b.Color = Palette.Steel;
                b.AddRoundedBox(new Vector3(x * 6.2f, 16f, -9f), new Vector3(1f, 5f, 3.4f), 0.4f, 1);
                b.AddRoundedBox(new Vector3(x * 6.2f, 16f, 9f), new Vector3(1f, 5f, 3.4f), 0.4f, 1);
                var normal = new Vector3(x, 0f, 0f);
                b.Color = Palette.Trim;
                b.AddPanel(new Vector3(x * 6.05f, 8f, 0f), normal, Vector3.UnitY, new Vector2(18f, 9f));
                b.Color = Palette.Teal;
                b.AddPanel(new Vector3(x * 6.1f, 11.2f, 0f), normal, Vector3.UnitY, new Vector2(18f, 2.2f));
                b.Color = PartColors.BoardWhite * 0.9f;
                b.AddPanel(new Vector3(x * 6.12f, 7.2f, 0f), normal, Vector3.UnitY, new Vector2(12f, 4.6f));
                b.Color = Palette.Parts[0];
                b.AddPanel(new Vector3(x * 6.15f, 8.9f, 0f), normal, Vector3.UnitY, new Vector2(11f, 0.4f));
                b.Color = Palette.Parts[1];
                b.AddPanel(new Vector3(x * 6.15f, 5.5f, 0f), normal, Vector3.UnitY, new Vector2(11f, 0.4f));
                b.Color = Palette.KitTrim;
            }
            for (var z = -1; z <= 1; z += 2) b.AddBox(new Vector3(0f, Size.Y + 1.5f, z * 8f), new Vector3(2.4f, 3f, 2.4f));
            b.AddRoundedBox(new Vector3(0f, GripHeight, 0f), new Vector3(2.8f, 2.6f, 19f), 1.1f, 2);
        }, CoarseLimit);
        renderer.Material = new Material("Kit", Color.White) { Specular = 0.35f };
        return kit;
    }
}
