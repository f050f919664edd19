using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A blue 10k potentiometer with three legs in a row and a knurled knob on its shaft.</summary>
/// <remarks>
/// Origin at the middle leg (the wiper) on the board's top face; legs along X, 0.2 inch apart, the body behind
/// them toward +Z. The child "Knob" turns about its local Y axis and has a collider of its own above the body's.
/// </remarks>
public static class PotentiometerModel
{
    /// <summary>Distance between neighbouring legs.</summary>
    public const float LegSpacing = 2f * BoardGrid.Pitch;

    private const float Standoff = 0.1f;
    private const float BodyHeight = 0.58f;
    private const float BodyZ = 0.3f;

    /// <summary>Where leg i (0, 1 = wiper, 2) meets the board, in the potentiometer's own space.</summary>
    public static Vector3 Pin(int i) => new((i - 1) * LegSpacing, 0f, 0f);

    public static GameObject Build(Transform parent, string name = "Potentiometer")
    {
        var obj = PartObjects.Child(parent, name);
        var top = Standoff + BodyHeight;
        var body = new MeshBuilder { Color = PartColors.PotBlue };
        body.AddRoundedBox(new Vector3(0f, Standoff + BodyHeight * 0.5f, BodyZ), new Vector3(1.0f, BodyHeight, 0.98f), 0.05f, 1);
        body.Color = PartColors.Silkscreen;
        PixelFont.AddText(body, "B10K", new Vector3(0f, Standoff + BodyHeight * 0.45f, BodyZ - 0.49f), Vector3.UnitX, Vector3.UnitY, 0.022f);
        PartObjects.Render(obj, body, PartMaterials.Plastic("Potentiometer"));

        var metal = new MeshBuilder { Color = PartColors.Metal };
        metal.AddCylinder(new Vector3(0f, top + 0.06f, BodyZ), 0.3f, 0.12f, 16);
        var points = new Vector3[3];
        for (var i = 0; i < 3; i++)
        {
            points[i] = Pin(i);
            metal.AddBox(Pin(i) + new Vector3(0f, Standoff * 0.5f, 0f), new Vector3(0.08f, Standoff + 0.12f, 0.03f));
        }
        PartObjects.Render(PartObjects.Child(obj.Transform, "Metal"), metal, PartMaterials.Metal("Potentiometer Metal"));
        PartObjects.FitCollider(obj);
        PartObjects.Pins(obj, points);

        var knob = PartObjects.Child(obj.Transform, "Knob", new Vector3(0f, top + 0.12f, BodyZ));
        var k = new MeshBuilder { Color = Color.FromHex("#EDEAE2") };
        k.AddCylinder(new Vector3(0f, 0.3f, 0f), 0.24f, 0.6f, 14);
        for (var i = 0; i < 14; i++)
        {
            var angle = 2f * MathF.PI * i / 14;
            var (s, c) = MathF.SinCos(angle);
            k.Transform = Matrix4x4.CreateRotationY(-angle) * Matrix4x4.CreateTranslation(c * 0.245f, 0f, s * 0.245f);
            k.AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(0.04f, 0.56f, 0.05f));
        }
        k.Transform = Matrix4x4.Identity;
        k.Color = PartColors.PostBlack;
        Faces.AddRect(k, new Vector3(0f, 0.603f, 0.1f), new Vector3(0.025f, 0f, 0f), new Vector3(0f, 0f, 0.11f));
        PartObjects.Render(knob, k, PartMaterials.Plastic("Knob"));
        PartObjects.FitCollider(knob, new Vector3(0.08f, 0.05f, 0.08f));
        return obj;
    }
}
