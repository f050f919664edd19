using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>An Arduino Nano on its two pin headers: blue board, the microcontroller, crystal, mini-USB socket, reset
/// button, status LEDs and pin labels.</summary>
/// <remarks>
/// Origin between the pin rows on the board's top face, USB socket toward +X, rows 0.6 inch apart in Z.
/// The object itself carries the board's collider; the child "Button" is the reset push button (blend shape 0
/// "Press", a collider of its own standing above the board's) and the child "Led" is the "L" LED, whose own
/// material glows through "_EmissionColor".
/// </remarks>
public static class ArduinoNanoModel
{
    /// <summary>Pins in each row.</summary>
    public const int PinsPerRow = 15;

    /// <summary>Distance of each pin row from the origin.</summary>
    public const float RowZ = 0.762f;

    /// <summary>Labels of the far (+Z) row, from -X to +X.</summary>
    public static readonly string[] FarRow = ["VIN", "GND", "RST", "5V", "A7", "A6", "A5", "A4", "A3", "A2", "A1", "A0", "REF", "3V3", "D13"];

    /// <summary>Labels of the near (-Z) row, from -X to +X.</summary>
    public static readonly string[] NearRow = ["TX1", "RX0", "RST", "GND", "D2", "D3", "D4", "D5", "D6", "D7", "D8", "D9", "D10", "D11", "D12"];

    private const float HeaderHeight = 0.25f;
    private const float BoardThickness = 0.16f;
    private const float Surface = HeaderHeight + BoardThickness;
    private const float BoardMinX = -2.04f;
    private const float BoardMaxX = 2.24f;
    private const float BoardHalfWidth = 0.89f;

    /// <summary>Where pin i (0..14 from -X) of a row meets the board, in the Nano's own space.</summary>
    public static Vector3 Pin(int i, bool far) => new((i - 7) * BoardGrid.Pitch, 0f, far ? RowZ : -RowZ);

    /// <summary>Index of a labelled pin in a row, or -1.</summary>
    public static int PinIndex(string label, bool far) => Array.IndexOf(far ? FarRow : NearRow, label);

    public static GameObject Build(Transform parent, string name = "Arduino Nano")
    {
        var obj = PartObjects.Child(parent, name);
        var metalObject = PartObjects.Child(obj.Transform, "Metal");
        var (plasticLook, metalLook) = (PartMaterials.Plastic("Nano"), PartMaterials.Metal("Nano Metal"));
        var meshes = MeshLevels.Build([obj.Name + " " + plasticLook.Name, metalObject.Name + " " + metalLook.Name], b =>
        {
            AddHeadersAndBoard(b[0], b[1]);
            AddChips(b[0], b[1]);
            AddPrinting(b[0]);
        });
        PartObjects.Render(obj, meshes[0]!, plasticLook);
        PartObjects.Render(metalObject, meshes[1]!, metalLook);
        PartObjects.BoxCollider(obj, new Vector3((BoardMinX + BoardMaxX) * 0.5f, (Surface + 0.14f) * 0.5f, 0f), new Vector3(BoardMaxX - BoardMinX, Surface + 0.14f, BoardHalfWidth * 2f));

        var points = new Vector3[PinsPerRow * 2];
        for (var i = 0; i < PinsPerRow; i++)
        {
            points[i] = Pin(i, far: true);
            points[PinsPerRow + i] = Pin(i, far: false);
        }
        PartObjects.Pins(obj, points);

        var button = PartObjects.Child(obj.Transform, "Button", new Vector3(0.38f, Surface + 0.1f, 0.04f));
        var cap = new MeshBuilder { Color = PartColors.LeverWhite };
        cap.AddCylinder(new Vector3(0f, 0.04f, 0f), 0.085f, 0.08f, 12);
        var capMesh = cap.ToMesh("Nano Button");
        PartObjects.AddTravel(capMesh, "Press", new Vector3(0f, -0.05f, 0f));
        PartObjects.Render(button, capMesh, PartMaterials.Plastic("Nano Button"));
        PartObjects.BoxCollider(button, new Vector3(0f, 0.06f, 0f), new Vector3(0.42f, 0.3f, 0.36f));

        var led = PartObjects.Child(obj.Transform, "Led", new Vector3(1.32f, Surface, 0.34f));
        var ledMesh = new MeshBuilder();
        ledMesh.AddBox(new Vector3(0f, 0.03f, 0f), new Vector3(0.1f, 0.06f, 0.07f));
        PartObjects.Render(led, ledMesh, PartMaterials.Glowing("Nano L", Color.FromHex("#FFB02E")));
        return obj;
    }

    private static void AddHeadersAndBoard(MeshBuilder plastic, MeshBuilder metal)
    {
        var rowLength = PinsPerRow * BoardGrid.Pitch;
        plastic.Color = PartColors.ChipBlack;
        foreach (var z in new[] { -RowZ, RowZ }) plastic.AddBox(new Vector3(0f, HeaderHeight * 0.5f, z), new Vector3(rowLength, HeaderHeight, 0.25f));
        plastic.Color = PartColors.NanoBlue;
        plastic.AddBox(new Vector3((BoardMinX + BoardMaxX) * 0.5f, HeaderHeight + BoardThickness * 0.5f, 0f), new Vector3(BoardMaxX - BoardMinX, BoardThickness, BoardHalfWidth * 2f));

        for (var i = 0; i < PinsPerRow; i++)
        {
            foreach (var far in new[] { false, true })
            {
                var p = Pin(i, far);
                metal.Color = PartColors.Brass;
                metal.AddBox(p + new Vector3(0f, Surface + 0.005f, 0f), new Vector3(0.16f, 0.012f, 0.16f));
                metal.Color = PartColors.Metal;
                metal.AddCylinder(p + new Vector3(0f, Surface + 0.045f, 0f), 0.05f, 0.08f, 6);
                metal.AddBox(p + new Vector3(0f, -0.02f, 0f), new Vector3(0.06f, 0.1f, 0.06f));
            }
        }
    }

    private static void AddChips(MeshBuilder plastic, MeshBuilder metal)
    {
        // The microcontroller, turned 45 degrees as on the real board, with its gull-wing leads.
        var chipCenter = new Vector3(-0.55f, Surface, 0f);
        var turn = Matrix4x4.CreateRotationY(MathF.PI * 0.25f) * Matrix4x4.CreateTranslation(chipCenter);
        plastic.Transform = turn;
        plastic.Color = PartColors.ChipBlack;
        plastic.AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(0.62f, 0.1f, 0.62f));
        plastic.Color = PartColors.ChipPrint;
        PixelFont.AddText(plastic, "ATMEGA328P", new Vector3(0f, 0.1f, 0.06f), Vector3.UnitX, Vector3.UnitZ, 0.0085f);
        plastic.Transform = Matrix4x4.Identity;
        metal.Transform = turn;
        metal.Color = PartColors.Metal;
        metal.AddBox(new Vector3(0f, 0.012f, 0f), new Vector3(0.78f, 0.02f, 0.5f));
        metal.AddBox(new Vector3(0f, 0.012f, 0f), new Vector3(0.5f, 0.02f, 0.78f));
        metal.Transform = Matrix4x4.Identity;

        // Mini-USB socket hanging a little over the board's end.
        metal.Color = PartColors.Metal;
        metal.AddBox(new Vector3(BoardMaxX - 0.3f, Surface + 0.2f, 0f), new Vector3(0.8f, 0.4f, 0.76f));
        metal.Color = PartColors.PostBlack;
        Faces.AddRect(metal, new Vector3(BoardMaxX + 0.103f, Surface + 0.2f, 0f), new Vector3(0f, 0f, -0.25f), new Vector3(0f, 0.08f, 0f));

        // Crystal, the reset button's base, the regulator and small passives.
        metal.Color = PartColors.Metal;
        metal.AddRoundedBox(new Vector3(0.25f, Surface + 0.06f, -0.35f), new Vector3(0.45f, 0.12f, 0.18f), 0.05f, 1);
        metal.AddBox(new Vector3(0.38f, Surface + 0.05f, 0.04f), new Vector3(0.3f, 0.1f, 0.26f));
        plastic.Color = PartColors.ChipBlack;
        plastic.AddBox(new Vector3(-1.55f, Surface + 0.06f, 0.42f), new Vector3(0.32f, 0.12f, 0.26f));
        plastic.AddBox(new Vector3(0.95f, Surface + 0.04f, -0.42f), new Vector3(0.26f, 0.08f, 0.18f));
        var passive = Color.FromHex("#B58B5A");
        plastic.Color = passive;
        foreach (var (x, z) in new[] { (-1.25f, -0.4f), (-1.1f, -0.4f), (0.85f, 0.42f), (0.7f, 0.42f), (-1.6f, 0f), (1.0f, 0.05f) })
        {
            plastic.AddBox(new Vector3(x, Surface + 0.025f, z), new Vector3(0.08f, 0.05f, 0.14f));
        }

        // Status LEDs beside the USB socket: power, TX and RX; "L" is a child of its own.
        foreach (var (z, hex) in new[] { (-0.34f, "#3CE07A"), (-0.11f, "#F5F2E8"), (0.11f, "#F5F2E8") })
        {
            plastic.Color = Color.FromHex(hex);
            plastic.AddBox(new Vector3(1.32f, Surface + 0.03f, z), new Vector3(0.1f, 0.06f, 0.07f));
        }
    }

    private static void AddPrinting(MeshBuilder plastic)
    {
        plastic.Color = PartColors.Silkscreen;
        for (var i = 0; i < PinsPerRow; i++)
        {
            PixelFont.AddText(plastic, FarRow[i], Pin(i, far: true) + new Vector3(0f, Surface, -0.2f), Vector3.UnitX, Vector3.UnitZ, 0.011f);
            PixelFont.AddText(plastic, NearRow[i], Pin(i, far: false) + new Vector3(0f, Surface, 0.2f), Vector3.UnitX, Vector3.UnitZ, 0.011f);
        }
        PixelFont.AddText(plastic, "NANO", new Vector3(-1.45f, Surface, -0.12f), Vector3.UnitX, Vector3.UnitZ, 0.03f);
    }
}
