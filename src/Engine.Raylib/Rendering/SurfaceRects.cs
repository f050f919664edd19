using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Where a surface lands in a frame: the rectangle round its box, seen through the camera, grown by as far as its
/// blend shapes can move its corners; a line may land anywhere.</summary>
internal sealed class SurfaceRects
{
    // The farthest each shape moves a vertex at full weight, worked out once a shape.
    private readonly Dictionary<BlendShape, float> _shapeReach = new(ReferenceEqualityComparer.Instance);

    /// <summary>The frame pixels (from the bottom left) a surface can cover, seen through a row-vector view-projection matrix.</summary>
    public PixelRect Of(in DrawItem item, in Matrix4x4 viewProjection, int width, int height)
    {
        if (item.Mesh is not { } renderer) return new PixelRect(0, 0, width, height);
        var mesh = renderer.Mesh!;
        var (center, extents) = WorldBounds.Box(mesh, item.World);
        if (mesh.BlendShapes.Count > 0) extents += new Vector3(ShapeReach(renderer) * Engine.Core.MathUtil.MaxScale(item.World));
        var bounds = new ScreenBounds(viewProjection);
        bounds.AddBox(center - extents, center + extents);
        return bounds.Rect(width, height, 1);
    }

    /// <summary>Forgets the shapes of meshes gone by.</summary>
    public void Forget() => _shapeReach.Clear();

    // How far the renderer's weights (percent) can move a vertex of its mesh from where the bounds hold it.
    private float ShapeReach(MeshRenderer renderer)
    {
        var shapes = renderer.Mesh!.BlendShapes;
        var weights = renderer.BlendShapeWeights;
        var reach = 0f;
        for (var s = 0; s < shapes.Count && s < weights.Length; s++)
        {
            if (weights[s] == 0f) continue;
            if (!_shapeReach.TryGetValue(shapes[s], out var farthest))
            {
                foreach (var delta in shapes[s].DeltaVertices) farthest = MathF.Max(farthest, delta.Length());
                _shapeReach.Add(shapes[s], farthest);
            }
            reach += farthest * MathF.Abs(weights[s]) * 0.01f;
        }
        return reach;
    }
}
