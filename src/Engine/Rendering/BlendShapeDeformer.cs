using System.Numerics;

namespace Engine.Rendering;

/// <summary>Blends a mesh's shapes into its vertex positions on the CPU.</summary>
public static class BlendShapeDeformer
{
    /// <summary>Writes the mesh's vertices plus each shape's offsets times its weight / 100 into output.</summary>
    /// <remarks>Weights beyond the mesh's shapes are ignored, missing ones count as 0; output needs one slot per vertex.</remarks>
    public static void Apply(Mesh source, ReadOnlySpan<float> weights, Vector3[] output)
    {
        var vertices = source.Vertices;
        if (output.Length < vertices.Length) throw new ArgumentException($"Output holds {output.Length} positions; mesh '{source.Name}' has {vertices.Length}.", nameof(output));
        vertices.AsSpan().CopyTo(output);
        var shapes = source.BlendShapes;
        var count = Math.Min(weights.Length, shapes.Count);
        for (var s = 0; s < count; s++)
        {
            var w = weights[s] * 0.01f;
            if (w == 0f) continue;
            var deltas = shapes[s].DeltaVertices;
            var n = Math.Min(deltas.Length, vertices.Length);
            for (var i = 0; i < n; i++) output[i] += deltas[i] * w;
        }
    }

    /// <summary>True when any weight would move a vertex, so an undeformed mesh can be drawn as it is.</summary>
    public static bool Deforms(Mesh source, ReadOnlySpan<float> weights)
    {
        var count = Math.Min(weights.Length, source.BlendShapes.Count);
        for (var s = 0; s < count; s++)
        {
            if (weights[s] != 0f) return true;
        }
        return false;
    }
}
