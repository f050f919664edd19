using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>An 830-point breadboard: a white body whose top face carries the holes, channel, rail stripes and printing as a picture.</summary>
public static class BreadBoardModel
{
    private const float Rounding = 0.12f;

    /// <summary>Builds the board under a parent; its origin is the bottom centre (see <see cref="BoardGrid"/>).</summary>
    public static GameObject Build(Transform parent, string name = "BreadBoard")
    {
        var obj = PartObjects.Child(parent, name);
        var material = PartMaterials.Plastic("Breadboard");
        material.Texture = BoardFace.Picture;
        var b = new MeshBuilder();
        b.AddRoundedBox(new Vector3(0f, BoardGrid.Top * 0.5f, 0f), new Vector3(BoardGrid.Length, BoardGrid.Top, BoardGrid.Width), Rounding, 1);
        var mesh = b.ToMesh(obj.Name + " " + material.Name);
        mesh.UVs = BoardFace.Project(mesh.Vertices);
        PartObjects.Render(obj, mesh, material);
        PartObjects.FitCollider(obj);
        return obj;
    }
}
