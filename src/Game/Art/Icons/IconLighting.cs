using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Icons;

/// <summary>Bakes a soft studio light into the vertex colours of a picture model and makes its materials unlit,
/// so a component's picture looks the same whatever lights the scene that draws it has.</summary>
internal static class IconLighting
{
    private const float Ambient = 0.5f;
    private const float Diffuse = 0.62f;
    private const float Fill = 0.18f;
    private const float Shininess = 28f;

    /// <summary>Lights every lit renderer under a model from a key light direction, seen along a view direction.</summary>
    /// <remarks>The model's meshes are its own (built for the picture), so their colours are rewritten in place.</remarks>
    public static void Bake(GameObject model, Vector3 lightDirection, Vector3 viewDirection)
    {
        var toLight = -Vector3.Normalize(lightDirection);
        var toEye = -Vector3.Normalize(viewDirection);
        var half = Vector3.Normalize(toLight + toEye);
        var fillDirection = Vector3.Normalize(new Vector3(-toLight.X, 0.3f, -toLight.Z));
        var baked = new HashSet<Mesh>();
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh || renderer.Material is not { } material || material.Unlit) continue;
            // Every level of the mesh, since a small picture draws the coarse one.
            for (var level = mesh; level is not null && baked.Add(level); level = level.Coarse)
            {
                BakeMesh(level, renderer.Transform.LocalToWorld, material, toLight, half, fillDirection);
            }
            var unlit = material.Clone(material.Name + " Picture");
            unlit.Unlit = true;
            unlit.Color = Color.White;
            renderer.Material = unlit;
        }
    }

    private static void BakeMesh(Mesh mesh, Matrix4x4 toWorld, Material material, Vector3 toLight, Vector3 half, Vector3 fill)
    {
        var normalMatrix = Matrix4x4.Invert(toWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : toWorld;
        var emission = material.EmissionColor;
        var colors = new Color[mesh.Vertices.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var n = i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)) : Vector3.UnitY;
            var light = Ambient + Diffuse * MathF.Max(0f, Vector3.Dot(n, toLight)) + Fill * MathF.Max(0f, Vector3.Dot(n, fill));
            var shine = material.Specular * 1.4f * MathF.Pow(MathF.Max(0f, Vector3.Dot(n, half)), Shininess);
            var vertex = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            var c = vertex * material.Color;
            colors[i] = new Color(
                MathF.Min(1f, c.R * light + shine + emission.R),
                MathF.Min(1f, c.G * light + shine + emission.G),
                MathF.Min(1f, c.B * light + shine + emission.B),
                c.A);
        }
        mesh.Colors = colors;
        mesh.MarkChanged();
    }
}
