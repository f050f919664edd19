using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform; blend-shape weights run 0 to 100.</summary>
public sealed class MeshRenderer : Component
{
    private float[] _weights = [];

    /// <summary>The mesh drawn.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material used.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the renderer draws.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it casts a soft shadow on the floor.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Changes each time a weight changes.</summary>
    public int WeightsVersion { get; private set; }

    /// <summary>Sets a blend shape's weight, 0 to 100.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (Mesh is null || index < 0 || index >= Mesh.BlendShapes.Count) return;
        if (_weights.Length != Mesh.BlendShapes.Count) Array.Resize(ref _weights, Mesh.BlendShapes.Count);
        var w = Math.Clamp(weight, 0f, 100f);
        if (_weights[index] == w) return;
        _weights[index] = w;
        WeightsVersion++;
    }

    /// <summary>The weights set so far, by blend shape index (may be shorter than the mesh's shapes).</summary>
    public ReadOnlySpan<float> BlendShapeWeights => _weights;

    /// <summary>A blend shape's weight, 0 when unset.</summary>
    public float GetBlendShapeWeight(int index) => index >= 0 && index < _weights.Length ? _weights[index] : 0f;
}
