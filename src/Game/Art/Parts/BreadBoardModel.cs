using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>An 830-point breadboard: white body, centre channel, hole grid, rail stripes and printing, as one mesh.</summary>
public static class BreadBoardModel
{
    private const float HoleSize = 0.1f;
    private const float Print = 0.019f;

    /// <summary>Builds the board under a parent; its origin is the bottom centre (see <see cref="BoardGrid"/>).</summary>
    public static GameObject Build(Transform parent, string name = "BreadBoard")
    {
        var obj = PartObjects.Child(parent, name);
        var b = new MeshBuilder();
        AddBody(b);
        AddHoles(b);
        AddRailStripes(b);
        AddPrinting(b);
        PartObjects.Render(obj, b, PartMaterials.Plastic("Breadboard"));
        PartObjects.FitCollider(obj);
        return obj;
    }

    // The centre channel is drawn on the top face as a shaded strip with darker lips, which reads as a groove
    // from every side without walls for shadows to speckle.
    private static void AddBody(MeshBuilder b)
    {
        b.Color = PartColors.BoardWhite;
        b.AddRoundedBox(new Vector3(0f, BoardGrid.Top * 0.5f, 0f), new Vector3(BoardGrid.Length, BoardGrid.Top, BoardGrid.Width), 0.12f, 1);
        var halfLength = new Vector3(BoardGrid.Length * 0.5f - 0.12f, 0f, 0f);
        b.Color = PartColors.BoardChannel;
        Faces.AddRect(b, new Vector3(0f, BoardGrid.Top + 0.002f, 0f), halfLength, new Vector3(0f, 0f, BoardGrid.ChannelWidth * 0.5f));
        b.Color = Color.Lerp(PartColors.BoardChannel, PartColors.BoardHole, 0.35f);
        foreach (var side in new[] { -1f, 1f })
        {
            Faces.AddRect(b, new Vector3(0f, BoardGrid.Top + 0.003f, side * (BoardGrid.ChannelWidth * 0.5f - 0.02f)), halfLength, new Vector3(0f, 0f, 0.02f));
        }
    }

    private static void AddHoles(MeshBuilder b)
    {
        b.Color = PartColors.BoardHole;
        var half = HoleSize * 0.5f;
        foreach (var hole in BoardGrid.AllHoles())
        {
            Faces.AddRect(b, hole + new Vector3(0f, 0.002f, 0f), new Vector3(half, 0f, 0f), new Vector3(0f, 0f, half));
        }
    }

    private static void AddRailStripes(MeshBuilder b)
    {
        var halfLength = new Vector3(BoardGrid.ColumnX(62), 0f, 0f);
        var halfWidth = new Vector3(0f, 0f, 0.02f);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Color = PartColors.RailRed;
            Faces.AddRect(b, new Vector3(0f, BoardGrid.Top + 0.002f, side * (BoardGrid.OuterRailZ + 0.17f)), halfLength, halfWidth);
            b.Color = PartColors.RailBlue;
            Faces.AddRect(b, new Vector3(0f, BoardGrid.Top + 0.002f, side * (BoardGrid.InnerRailZ - 0.17f)), halfLength, halfWidth);
        }
    }

    private static void AddPrinting(MeshBuilder b)
    {
        var right = Vector3.UnitX;
        var up = Vector3.UnitZ;
        var top = BoardGrid.Top;
        b.Color = PartColors.BoardPrint;
        foreach (var z in new[] { -1.7f, 1.7f })
        {
            for (var column = 1; column <= BoardGrid.Columns; column++)
            {
                if (column != 1 && column % 5 != 0) continue;
                PixelFont.AddText(b, column.ToString(CultureInfo.InvariantCulture), new Vector3(BoardGrid.ColumnX(column), top, z), right, up, Print);
            }
        }
        foreach (var x in new[] { -8.12f, 8.12f })
        {
            for (var row = 'a'; row <= 'j'; row++)
            {
                PixelFont.AddText(b, row.ToString(), new Vector3(x, top, BoardGrid.RowZ(row)), right, up, Print);
            }
        }
        foreach (var x in new[] { -7.95f, 7.95f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                b.Color = PartColors.RailRed;
                PixelFont.AddText(b, "+", new Vector3(x, top, side * BoardGrid.OuterRailZ), right, up, Print * 1.3f);
                b.Color = PartColors.RailBlue;
                PixelFont.AddText(b, "-", new Vector3(x, top, side * BoardGrid.InnerRailZ), right, up, Print * 1.3f);
            }
        }
    }
}
