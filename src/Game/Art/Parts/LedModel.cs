using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A 5 mm LED: a coloured lens (dome, body and rim) on two legs, the anode the longer one.</summary>
/// <remarks>The object's own renderer is the lens, with a material of its own that glows through "_EmissionColor"; the legs are the child "Legs".</remarks>
public static class LedModel
{
    /// <summary>Height of the lens's rim above the board when the legs are in holes.</summary>
    public const float Lift = 0.45f;

    private const float LegRadius = 0.024f;
    private const float LegSpread = 0.127f;

    /// <summary>Builds an LED whose legs go into two holes given in its own space on the plane y = 0.</summary>
    public static GameObject Build(Transform parent, string name, Vector3 anode, Vector3 cathode, Color color)
    {
        var obj = PartObjects.Child(parent, name);
        var across = anode - cathode;
        across.Y = 0f;
        var direction = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) : Vector3.UnitX;
        Finish(obj, legs =>
        {
            AddLeg(legs, direction * LegSpread, anode);
            AddLeg(legs, -direction * LegSpread, cathode);
        }, color, Lift);
        PartObjects.Pins(obj, anode, cathode);
        return obj;
    }

    /// <summary>Builds a loose LED with straight legs hanging below its rim, the anode longer and kinked.</summary>
    public static GameObject BuildLoose(Transform parent, string name, Color color)
    {
        var obj = PartObjects.Child(parent, name);
        Finish(obj, legs =>
        {
            legs.AddTube([new(LegSpread, 0.02f, 0f), new(LegSpread, -0.35f, 0f), new(LegSpread + 0.07f, -0.45f, 0f), new(LegSpread + 0.07f, -1.45f, 0f)], LegRadius, 5);
            legs.AddTube([new(-LegSpread, 0.02f, 0f), new(-LegSpread, -1.2f, 0f)], LegRadius, 5);
        }, color, 0f);
        return obj;
    }

    private static void AddLeg(MeshBuilder b, Vector3 start, Vector3 hole)
    {
        var top = start + new Vector3(0f, Lift + 0.02f, 0f);
        b.AddTube([top, start + new Vector3(0f, Lift * 0.55f, 0f), hole + new Vector3(0f, 0.1f, 0f), hole - new Vector3(0f, 0.05f, 0f)], LegRadius, 5);
    }

    private static void Finish(GameObject obj, Action<MeshBuilder> legs, Color color, float lift)
    {
        var lens = MeshLevels.Build(obj.Name + " Lens", b =>
        {
            b.Color = Color.Lerp(Color.White, color, 0.15f);
            b.AddCylinder(new Vector3(0f, lift + 0.05f, 0f), 0.29f, 0.1f, 16);
            b.Color = Color.White;
            b.AddCylinder(new Vector3(0f, lift + 0.3f, 0f), 0.25f, 0.4f, 16, caps: false);
            b.AddSphere(new Vector3(0f, lift + 0.5f, 0f), 0.25f, 16, 8);
        })!;
        PartObjects.Render(obj, lens, PartMaterials.Glowing("LED", color));
        PartObjects.Render(PartObjects.Child(obj.Transform, "Legs"), PartMaterials.Metal("LED Legs"), b =>
        {
            b.Color = PartColors.Metal;
            legs(b);
        });
        PartObjects.FitCollider(obj);
    }
}
