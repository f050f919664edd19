using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A small bench power supply: a case with a sloped front panel carrying the voltage readout, two knobs and
/// the red power button, and a lower front lip with the two output binding posts.</summary>
/// <remarks>
/// Origin at the bottom centre, front toward -Z. Children: "Button" (its blend shape 0 "Press" is the button's
/// travel, weight 100 pressed in) and "Readout" (the lit digits, hidden while the supply is off).
/// </remarks>
public static class SupplyModel
{
    /// <summary>Width along X.</summary>
    public const float Width = 7f;

    /// <summary>Depth along Z.</summary>
    public const float Depth = 4.5f;

    /// <summary>Height of the top.</summary>
    public const float Height = 3.6f;

    /// <summary>Text the readout shows.</summary>
    public const string ReadoutText = "5";

    private const float LipTop = 1.35f;
    private const float SlopeTopZ = -0.6f;
    private const float FootHeight = 0.22f;
    private const float PostY = 0.8f;

    /// <summary>Tip of the negative (black) post, where a wire's plug goes in, in the supply's space.</summary>
    public static readonly Vector3 NegativeTerminal = new(0.9f, PostY, -Depth * 0.5f - 0.54f);

    /// <summary>Tip of the positive (red) post.</summary>
    public static readonly Vector3 PositiveTerminal = new(2.1f, PostY, -Depth * 0.5f - 0.54f);

    /// <summary>Direction in which the posts point.</summary>
    public static readonly Vector3 TerminalDirection = -Vector3.UnitZ;

    private static readonly Vector3 SlopeBottom = new(0f, LipTop, -Depth * 0.5f);
    private static readonly Vector3 SlopeTop = new(0f, Height, SlopeTopZ);
    private static readonly Vector3 SlopeUp = Vector3.Normalize(SlopeTop - SlopeBottom);
    private static readonly Vector3 SlopeNormal = Vector3.Normalize(Vector3.Cross(SlopeUp, Vector3.UnitX));
    private static readonly Quaternion OnSlope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Acos(Vector3.Dot(SlopeNormal, Vector3.UnitY)));

    public static GameObject Build(Transform parent, string name = "Supply")
    {
        var obj = PartObjects.Child(parent, name);
        PartObjects.Render(obj, PartMaterials.Plastic("Supply"), b =>
        {
            AddCase(b);
            AddSlopePanel(b);
            AddLip(b);
        });
        PartObjects.BoxCollider(obj, new Vector3(0f, LipTop * 0.5f, 0f), new Vector3(Width, LipTop, Depth));
        PartObjects.BoxCollider(obj, new Vector3(0f, (LipTop + Height) * 0.5f, (SlopeTopZ + Depth * 0.5f) * 0.5f), new Vector3(Width, Height - LipTop, Depth * 0.5f - SlopeTopZ));
        AddButton(obj.Transform);
        AddReadout(obj.Transform);
        return obj;
    }

    /// <summary>A point on the sloped panel: x across, t up the slope from its middle, h off the surface.</summary>
    private static Vector3 OnPanel(float x, float t, float h = 0f) =>
        (SlopeBottom + SlopeTop) * 0.5f + new Vector3(x, 0f, 0f) + SlopeUp * t + SlopeNormal * h;

    private static void AddCase(MeshBuilder b)
    {
        b.Color = PartColors.SupplyCase;
        ReadOnlySpan<Vector2> profile =
        [
            new(-Depth * 0.5f, FootHeight), new(Depth * 0.5f, FootHeight), new(Depth * 0.5f, Height),
            new(SlopeTopZ, Height), new(-Depth * 0.5f, LipTop),
        ];
        Faces.AddPrism(b, profile, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, -Width * 0.5f, Width * 0.5f);
        b.Color = PartColors.Rubber;
        foreach (var x in new[] { -2.9f, 2.9f })
        {
            foreach (var z in new[] { -1.75f, 1.75f }) b.AddRoundedBox(new Vector3(x, FootHeight * 0.5f + 0.01f, z), new Vector3(0.7f, FootHeight + 0.02f, 0.55f), 0.06f, 1);
        }
        // Vent slots on the top and on both sides.
        for (var i = 0; i < 9; i++)
        {
            Faces.AddRect(b, new Vector3(0f, Height + 0.003f, 0.05f + i * 0.22f), new Vector3(2.4f, 0f, 0f), new Vector3(0f, 0f, 0.05f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 6; i++)
            {
                var center = new Vector3(side * (Width * 0.5f + 0.003f), 1.2f + i * 0.32f, 1.0f);
                Faces.AddRect(b, center, new Vector3(0f, 0f, side * 0.9f), new Vector3(0f, 0.06f, 0f));
            }
        }
    }

    private static void AddSlopePanel(MeshBuilder b)
    {
        var halfLength = Vector3.Distance(SlopeBottom, SlopeTop) * 0.5f;
        b.Color = PartColors.SupplyPanel;
        Faces.AddRect(b, OnPanel(0f, 0f, 0.01f), new Vector3(Width * 0.5f - 0.18f, 0f, 0f), SlopeUp * (halfLength - 0.15f));

        // The readout window: a bezel with dark green glass.
        b.Color = PartColors.Rubber;
        Faces.AddRect(b, OnPanel(-1.55f, 0.05f, 0.02f), new Vector3(1.45f, 0f, 0f), SlopeUp * 0.6f);
        b.Color = PartColors.ReadoutGlass;
        Faces.AddRect(b, OnPanel(-1.55f, 0.05f, 0.03f), new Vector3(1.32f, 0f, 0f), SlopeUp * 0.48f);

        b.Color = PartColors.PanelPrint;
        PixelFont.AddText(b, "VOLTAGE", OnPanel(-1.55f, 0.92f, 0.01f), Vector3.UnitX, SlopeUp, 0.032f);
        PixelFont.AddText(b, "VOLT", OnPanel(0.45f, -0.62f, 0.01f), Vector3.UnitX, SlopeUp, 0.026f);
        PixelFont.AddText(b, "CURR", OnPanel(1.35f, -0.62f, 0.01f), Vector3.UnitX, SlopeUp, 0.026f);
        PixelFont.AddText(b, "POWER", OnPanel(2.6f, -0.62f, 0.01f), Vector3.UnitX, SlopeUp, 0.026f);

        // Two adjustment knobs with pointer lines, and the bezel ring of the power button.
        foreach (var x in new[] { 0.45f, 1.35f })
        {
            b.Transform = Matrix4x4.CreateFromQuaternion(OnSlope) * Matrix4x4.CreateTranslation(OnPanel(x, 0.05f, 0.01f));
            b.Color = PartColors.Rubber;
            b.AddCylinder(new Vector3(0f, 0.14f, 0f), 0.32f, 0.28f, 14);
            b.Color = PartColors.PostBlack;
            b.AddCylinder(new Vector3(0f, 0.3f, 0f), 0.24f, 0.06f, 14);
            b.Color = PartColors.PanelPrint;
            Faces.AddRect(b, new Vector3(0f, 0.335f, 0.13f), new Vector3(0.025f, 0f, 0f), new Vector3(0f, 0f, 0.09f));
        }
        b.Transform = Matrix4x4.CreateFromQuaternion(OnSlope) * Matrix4x4.CreateTranslation(OnPanel(2.6f, 0.05f, 0.01f));
        b.Color = PartColors.Rubber;
        b.AddCylinder(new Vector3(0f, 0.04f, 0f), 0.44f, 0.08f, 18);
        b.Transform = Matrix4x4.Identity;
    }

    private static void AddLip(MeshBuilder b)
    {
        var front = -Depth * 0.5f;
        b.Color = PartColors.SupplyPanel;
        Faces.AddRect(b, new Vector3(0f, (FootHeight + LipTop) * 0.5f, front - 0.01f), new Vector3(Width * 0.5f - 0.18f, 0f, 0f), new Vector3(0f, (LipTop - FootHeight) * 0.5f - 0.1f, 0f));
        b.Color = PartColors.PanelPrint;
        PixelFont.AddText(b, "DC POWER SUPPLY", new Vector3(-1.45f, 0.95f, front - 0.01f), Vector3.UnitX, Vector3.UnitY, 0.03f);
        PixelFont.AddText(b, "0-30V  3A", new Vector3(-1.45f, 0.6f, front - 0.01f), Vector3.UnitX, Vector3.UnitY, 0.022f);
        PixelFont.AddText(b, "OUTPUT", new Vector3(1.5f, 1.14f, front - 0.01f), Vector3.UnitX, Vector3.UnitY, 0.022f);
        AddPost(b, NegativeTerminal, PartColors.PostBlack, "-");
        AddPost(b, PositiveTerminal, PartColors.PostRed, "+");
    }

    private static void AddPost(MeshBuilder b, Vector3 tip, Color color, string sign)
    {
        var face = tip with { Z = -Depth * 0.5f };
        b.Transform = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(face);
        // Local +Y now points out of the panel (-Z).
        b.Color = PartColors.Brass;
        b.AddCylinder(new Vector3(0f, 0.04f, 0f), 0.22f, 0.08f, 6);
        b.Color = color;
        b.AddCylinder(new Vector3(0f, 0.29f, 0f), 0.17f, 0.42f, 14);
        b.AddCylinder(new Vector3(0f, 0.3f, 0f), 0.2f, 0.12f, 14);
        b.Color = PartColors.Brass;
        b.AddCylinder(new Vector3(0f, 0.53f, 0f), 0.09f, 0.06f, 10);
        b.Transform = Matrix4x4.Identity;
        b.Color = PartColors.PanelPrint;
        PixelFont.AddText(b, sign, face + new Vector3(0f, 0.36f, -0.01f), Vector3.UnitX, Vector3.UnitY, 0.035f);
    }

    private static void AddButton(Transform supply)
    {
        var button = PartObjects.Child(supply, "Button", OnPanel(2.6f, 0.05f, 0.01f), OnSlope);
        var b = new MeshBuilder { Color = PartColors.ButtonRed };
        b.AddCylinder(new Vector3(0f, 0.2f, 0f), 0.33f, 0.24f, 18);
        b.Color = Color.Lerp(PartColors.ButtonRed, Color.White, 0.25f);
        b.AddCylinder(new Vector3(0f, 0.325f, 0f), 0.26f, 0.01f, 18);
        var mesh = b.ToMesh("Supply Button");
        PartObjects.AddTravel(mesh, "Press", new Vector3(0f, -0.14f, 0f));
        PartObjects.Render(button, mesh, PartMaterials.Plastic("Supply Button"));
        PartObjects.FitCollider(button, new Vector3(0.06f));
    }

    private static void AddReadout(Transform supply)
    {
        var readout = PartObjects.Child(supply, "Readout", OnPanel(-1.55f, 0.05f, 0.035f), OnSlope);
        var b = new MeshBuilder();
        // In the readout's space the panel's surface is the XZ plane, up the slope is +Z.
        // The unit is the supply's print beside the readout, not part of what it reads.
        SevenSegmentGlyphs.AddText(b, ReadoutText, new Vector3(0.55f, 0f, 0f), Vector3.UnitX, Vector3.UnitZ, 0.62f);
        PixelFont.AddText(b, "V", new Vector3(1.05f, 0f, -0.18f), Vector3.UnitX, Vector3.UnitZ, 0.045f);
        PartObjects.Render(readout, b, PartMaterials.Lit("Readout", PartColors.ReadoutGreen));
        readout.AddComponent(new MeshText { Text = ReadoutText });
        readout.SetActive(false);
    }
}
