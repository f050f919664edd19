using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A 12 mm tactile switch: square black body under a metal cover, a round black button, four legs.</summary>
/// <remarks>
/// Origin at the body's centre on the board's top face; the legs sit 0.5 inch apart in Z (across the centre
/// channel) and 0.2 inch apart in X. The child "Button" has a collider of its own above the body's and a blend
/// shape 0 "Press" for its travel.
/// </remarks>
public static class TactileSwitchModel
{
    private const float BaseHeight = 0.36f;
    private const float Cover = 0.04f;
    private const float Half = 0.6f;

    /// <summary>Where leg i (0..3) meets the board, in the switch's own space.</summary>
    public static Vector3 Pin(int i) => new((i % 2 == 0 ? -1f : 1f) * BoardGrid.Pitch, 0f, (i < 2 ? -2.5f : 2.5f) * BoardGrid.Pitch);

    public static GameObject Build(Transform parent, string name = "Tactile switch")
    {
        var obj = PartObjects.Child(parent, name);
        var body = new MeshBuilder { Color = PartColors.ChipBlack };
        body.AddRoundedBox(new Vector3(0f, 0.03f + BaseHeight * 0.5f, 0f), new Vector3(Half * 2f, BaseHeight, Half * 2f), 0.04f, 1);
        PartObjects.Render(obj, body, PartMaterials.Plastic("Tactile Body"));

        var top = 0.03f + BaseHeight;
        var metal = new MeshBuilder { Color = PartColors.Metal };
        metal.AddBox(new Vector3(0f, top + Cover * 0.5f, 0f), new Vector3(Half * 2f - 0.04f, Cover, Half * 2f - 0.04f));
        foreach (var side in new[] { -1f, 1f })
        {
            metal.AddBox(new Vector3(side * (Half - 0.005f), top - 0.12f, 0f), new Vector3(0.03f, 0.26f, 0.36f));
        }
        var points = new Vector3[4];
        for (var i = 0; i < 4; i++)
        {
            points[i] = Pin(i);
            metal.AddBox(Pin(i) + new Vector3(0f, 0.02f, 0f), new Vector3(0.08f, 0.12f, 0.03f));
        }
        PartObjects.Render(PartObjects.Child(obj.Transform, "Metal"), metal, PartMaterials.Metal("Tactile Metal"));
        PartObjects.FitCollider(obj);
        PartObjects.Pins(obj, points);

        var button = PartObjects.Child(obj.Transform, "Button", new Vector3(0f, top + Cover, 0f));
        var cap = new MeshBuilder { Color = PartColors.PostBlack };
        cap.AddCylinder(new Vector3(0f, 0.05f, 0f), 0.4f, 0.1f, 20);
        cap.Color = Color.FromHex("#2C2D33");
        cap.AddCylinder(new Vector3(0f, 0.22f, 0f), 0.34f, 0.26f, 20);
        cap.Color = Color.FromHex("#3A3C43");
        cap.AddCylinder(new Vector3(0f, 0.355f, 0f), 0.27f, 0.01f, 20);
        var mesh = cap.ToMesh("Tactile Button");
        PartObjects.AddTravel(mesh, "Press", new Vector3(0f, -0.1f, 0f));
        PartObjects.Render(button, mesh, PartMaterials.Plastic("Tactile Button"));
        PartObjects.FitCollider(button, new Vector3(0.05f, 0.08f, 0.05f));
        return obj;
    }
}
