using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A 1.8 inch ST7735 TFT module standing in the breadboard on its 8-pin header, leaning back a little.</summary>
/// <remarks>
/// Origin at the middle of the header on the board's top face, pins along X. The screen faces -Z. The child
/// "Module" is the leaning red board; its child "Screen" is the 128x160 picture (portrait, texture (0, 0) at
/// its top-left seen from the front) with an unlit material of its own whose texture a circuit can draw on.
/// </remarks>
public static class TftDisplayModel
{
    /// <summary>Screen width in pixels.</summary>
    public const int ScreenWidth = 128;

    /// <summary>Screen height in pixels.</summary>
    public const int ScreenHeight = 160;

    /// <summary>How far the module leans back from upright, in degrees.</summary>
    public const float LeanDegrees = 15f;

    /// <summary>Labels of the header pins from -X to +X.</summary>
    public static readonly string[] PinLabels = ["LED", "SCK", "SDA", "A0", "RESET", "CS", "GND", "VCC"];

    /// <summary>Width of the active screen area.</summary>
    public const float ScreenAreaWidth = 2.84f;

    /// <summary>Height of the active screen area.</summary>
    public const float ScreenAreaHeight = ScreenAreaWidth * ScreenHeight / ScreenWidth;

    private const float HeaderHeight = 0.25f;
    private const float ModuleBase = 0.5f;
    private const float BoardWidth = 3.4f;
    private const float BoardHeight = 5.6f;
    private const float Thickness = 0.16f;
    private const float ScreenCenterY = 2.95f;

    /// <summary>Where header pin i (0..7 from -X) meets the board, in the module's own space.</summary>
    public static Vector3 Pin(int i) => new((i - 3.5f) * BoardGrid.Pitch, 0f, 0f);

    public static GameObject Build(Transform parent, string name = "Display ST7735 TFT")
    {
        var obj = PartObjects.Child(parent, name);
        var header = new MeshBuilder { Color = PartColors.ChipBlack };
        header.AddBox(new Vector3(0f, HeaderHeight * 0.5f, 0f), new Vector3(PinLabels.Length * BoardGrid.Pitch, HeaderHeight, 0.25f));
        PartObjects.Render(obj, header, PartMaterials.Plastic("TFT Header"));
        var pins = new MeshBuilder { Color = PartColors.Metal };
        var points = new Vector3[PinLabels.Length];
        for (var i = 0; i < PinLabels.Length; i++)
        {
            points[i] = Pin(i);
            pins.AddBox(Pin(i) + new Vector3(0f, HeaderHeight + 0.16f, 0f), new Vector3(0.06f, 0.36f, 0.06f));
            pins.AddBox(Pin(i) + new Vector3(0f, -0.02f, 0f), new Vector3(0.06f, 0.1f, 0.06f));
        }
        PartObjects.Render(PartObjects.Child(obj.Transform, "Pins"), pins, PartMaterials.Metal("TFT Pins"));

        var module = PartObjects.Child(obj.Transform, "Module", new Vector3(0f, ModuleBase, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, LeanDegrees * MathF.PI / 180f));
        var board = new MeshBuilder();
        var metal = new MeshBuilder();
        AddBoard(board, metal);
        PartObjects.Render(module, board, PartMaterials.Plastic("TFT Board"));
        PartObjects.Render(PartObjects.Child(module.Transform, "Metal"), metal, PartMaterials.Metal("TFT Metal"));
        AddScreen(module.Transform);

        PartObjects.FitCollider(obj);
        PartObjects.Pins(obj, points);
        return obj;
    }

    private static void AddBoard(MeshBuilder board, MeshBuilder metal)
    {
        var front = -Thickness * 0.5f;
        board.Color = PartColors.TftRed;
        board.AddBox(new Vector3(0f, BoardHeight * 0.5f, 0f), new Vector3(BoardWidth, BoardHeight, Thickness));

        // Glass with its black border, and the flex strip that feeds it.
        board.Color = Color.FromHex("#121316");
        board.AddBox(new Vector3(0f, ScreenCenterY, front - 0.04f), new Vector3(3.16f, 4.05f, 0.08f));
        board.Color = Color.FromHex("#D59B3A");
        board.AddBox(new Vector3(0f, ScreenCenterY - 2.1f, front - 0.015f), new Vector3(1.4f, 0.2f, 0.03f));

        // Pads and labels of the pin row, mounting holes and the title.
        for (var i = 0; i < PinLabels.Length; i++)
        {
            var x = Pin(i).X;
            metal.Color = PartColors.Brass;
            Faces.AddPolygon(metal, Circle(0.075f, 8), new Vector3(x, 0.16f, front - 0.004f), Vector3.UnitX, Vector3.UnitY);
            board.Color = PartColors.Silkscreen;
            PixelFont.AddText(board, PinLabels[i], new Vector3(x, 0.42f, front), Vector3.UnitX, Vector3.UnitY, 0.0075f);
        }
        foreach (var x in new[] { -1.45f, 1.45f })
        {
            foreach (var y in new[] { 0.3f, 5.3f })
            {
                metal.Color = PartColors.Brass;
                Faces.AddPolygon(metal, Circle(0.16f, 10), new Vector3(x, y, front - 0.004f), Vector3.UnitX, Vector3.UnitY);
                board.Color = PartColors.PostBlack;
                Faces.AddPolygon(board, Circle(0.1f, 10), new Vector3(x, y, front - 0.008f), Vector3.UnitX, Vector3.UnitY);
            }
        }
        board.Color = PartColors.Silkscreen;
        PixelFont.AddText(board, "1.8 TFT SPI 128X160", new Vector3(0f, 5.28f, front), Vector3.UnitX, Vector3.UnitY, 0.018f);

        // The SD card socket and the regulator on the back.
        var back = Thickness * 0.5f;
        metal.Color = PartColors.Metal;
        metal.AddBox(new Vector3(0.1f, 3.4f, back + 0.09f), new Vector3(2.5f, 2.7f, 0.18f));
        board.Color = PartColors.ChipBlack;
        board.AddBox(new Vector3(-0.9f, 1.1f, back + 0.06f), new Vector3(0.5f, 0.35f, 0.12f));
    }

    private static void AddScreen(Transform module)
    {
        var screen = PartObjects.Child(module, "Screen", new Vector3(0f, ScreenCenterY, -Thickness * 0.5f - 0.085f));
        var quad = new MeshBuilder();
        Faces.AddRect(quad, Vector3.Zero, new Vector3(ScreenAreaWidth * 0.5f, 0f, 0f), new Vector3(0f, ScreenAreaHeight * 0.5f, 0f));
        var picture = new Texture("TFT Screen", ScreenWidth, ScreenHeight) { Smooth = false };
        picture.Fill(0, 0, ScreenWidth, ScreenHeight, PartColors.ScreenBlack);
        var material = PartMaterials.Lit("TFT Screen", Color.White);
        material.Texture = picture;
        PartObjects.Render(screen, quad, material);
    }

    private static Vector2[] Circle(float radius, int corners)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var (s, c) = MathF.SinCos(2f * MathF.PI * i / corners);
            points[i] = new Vector2(c * radius, s * radius);
        }
        return points;
    }
}
