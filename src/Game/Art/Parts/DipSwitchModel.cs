using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A red 4-position DIP switch with white slide levers, "ON" and the lever numbers printed on top.</summary>
/// <remarks>
/// Origin between the pin rows on the board's top face; the body straddles the centre channel like a chip.
/// The levers are the children "1".."4" of the child "Levers", in that order along +X. Each lever's blend shape 0
/// "Off" slides it from the ON end (+Z, weight 0) to the other end (weight 100); levers start off. Each lever has a
/// collider over its whole slot, standing above the body.
/// </remarks>
public static class DipSwitchModel
{
    /// <summary>Number of switches.</summary>
    public const int Positions = 4;

    private const float Standoff = 0.05f;
    private const float BodyHeight = 0.4f;
    private const float Top = Standoff + BodyHeight;
    private const float SlotHalfLength = 0.22f;
    private const float Travel = 0.24f;

    /// <summary>X of lever i (0..3).</summary>
    public static float LeverX(int i) => (i - 1.5f) * BoardGrid.Pitch;

    public static GameObject Build(Transform parent, string name = "DIP Switch")
    {
        var obj = PartObjects.Child(parent, name);
        var body = new MeshBuilder { Color = PartColors.DipRed };
        body.AddRoundedBox(new Vector3(0f, Standoff + BodyHeight * 0.5f, 0f), new Vector3(1.16f, BodyHeight, 0.9f), 0.035f, 1);
        body.Color = Color.Lerp(PartColors.DipRed, Color.Black, 0.7f);
        for (var i = 0; i < Positions; i++)
        {
            Faces.AddRect(body, new Vector3(LeverX(i), Top + 0.002f, 0f), new Vector3(0.075f, 0f, 0f), new Vector3(0f, 0f, SlotHalfLength));
        }
        body.Color = PartColors.LeverWhite;
        PixelFont.AddText(body, "ON", new Vector3(-0.3f, Top, 0.345f), Vector3.UnitX, Vector3.UnitZ, 0.02f);
        Faces.AddPolygon(body, [new(0.02f, 0.37f), new(0.12f, 0.37f), new(0.07f, 0.43f)], new Vector3(0f, Top + 0.003f, 0f), Vector3.UnitX, Vector3.UnitZ);
        for (var i = 0; i < Positions; i++)
        {
            PixelFont.AddText(body, (i + 1).ToString(CultureInfo.InvariantCulture), new Vector3(LeverX(i), Top, -0.345f), Vector3.UnitX, Vector3.UnitZ, 0.018f);
        }
        PartObjects.Render(obj, body, PartMaterials.Plastic("DIP Switch"));

        var pins = new MeshBuilder { Color = PartColors.Metal };
        var points = new Vector3[Positions * 2];
        for (var i = 0; i < Positions; i++)
        {
            foreach (var side in new[] { -1, 1 })
            {
                var p = new Vector3(LeverX(i), 0f, side * 0.381f);
                points[i * 2 + (side > 0 ? 1 : 0)] = p;
                pins.AddBox(p + new Vector3(0f, 0.02f, 0f), new Vector3(0.07f, 0.1f, 0.03f));
            }
        }
        PartObjects.Render(PartObjects.Child(obj.Transform, "Pins"), pins, PartMaterials.Metal("DIP Pins"));
        PartObjects.FitCollider(obj);
        PartObjects.Pins(obj, points);

        var lever = new MeshBuilder { Color = PartColors.LeverWhite };
        lever.AddRoundedBox(new Vector3(0f, 0.06f, SlotHalfLength - 0.1f), new Vector3(0.11f, 0.13f, 0.19f), 0.02f, 1);
        var leverMesh = lever.ToMesh("DIP Lever");
        PartObjects.AddTravel(leverMesh, "Off", new Vector3(0f, 0f, -Travel));
        var levers = PartObjects.Child(obj.Transform, "Levers", new Vector3(0f, Top, 0f));
        var leverMaterial = PartMaterials.Plastic("DIP Lever");
        for (var i = 0; i < Positions; i++)
        {
            var leverObject = PartObjects.Child(levers.Transform, (i + 1).ToString(CultureInfo.InvariantCulture), new Vector3(LeverX(i), 0f, 0f));
            var renderer = PartObjects.Render(leverObject, leverMesh, leverMaterial);
            renderer.SetBlendShapeWeight(0, 100f);
            PartObjects.BoxCollider(leverObject, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.24f, SlotHalfLength * 2f + 0.08f));
        }
        return obj;
    }
}
