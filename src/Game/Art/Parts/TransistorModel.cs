using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A TO-92 transistor: black D-shaped body with a printed flat face toward -Z, three legs, the outer two bent out.</summary>
/// <remarks>Origin at the bottom centre of the body; the legs hang below it.</remarks>
public static class TransistorModel
{
    private const float Radius = 0.24f;
    private const float Height = 0.48f;

    /// <summary>Builds a loose transistor under a parent.</summary>
    public static GameObject Build(Transform parent, string name = "Transistor")
    {
        var obj = PartObjects.Child(parent, name);
        var body = new MeshBuilder { Color = PartColors.ChipBlack };
        // The flat face cuts the round body a little in front of its axis, as on the real package.
        const int corners = 14;
        const float flatZ = -0.1f;
        var start = MathF.Asin(flatZ / Radius);
        Span<Vector2> profile = stackalloc Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var angle = start + (MathF.PI - 2f * start) * i / (corners - 1);
            profile[i] = new Vector2(MathF.Cos(angle) * Radius, MathF.Sin(angle) * Radius);
        }
        Faces.AddPrism(body, profile, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0f, Height);
        body.Color = PartColors.ChipPrint;
        PixelFont.AddText(body, "2N2222", new Vector3(0f, Height * 0.62f, flatZ), Vector3.UnitX, Vector3.UnitY, 0.011f);
        PixelFont.AddText(body, "A331", new Vector3(0f, Height * 0.38f, flatZ), Vector3.UnitX, Vector3.UnitY, 0.009f);
        PartObjects.Render(obj, body, PartMaterials.Plastic("Transistor"));

        var legs = new MeshBuilder { Color = PartColors.Metal };
        const float pitch = 0.127f;
        legs.AddTube([new(0f, 0.02f, 0f), new(0f, -1.05f, 0f)], 0.022f, 5);
        foreach (var side in new[] { -1f, 1f })
        {
            legs.AddTube([new(side * pitch, 0.02f, 0f), new(side * pitch, -0.18f, 0f), new(side * 2f * pitch, -0.36f, 0f), new(side * 2f * pitch, -0.95f, 0f)], 0.022f, 5);
        }
        PartObjects.Render(PartObjects.Child(obj.Transform, "Legs"), legs, PartMaterials.Metal("Transistor Legs"));
        PartObjects.FitCollider(obj);
        return obj;
    }
}
