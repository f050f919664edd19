/*
 * Draws go through one shared raylib material: Draw finds the item's GPU mesh or line strip, puts
 * its texture in the albedo slot, takes the shader that SetSurface returns and sets the culled
 * face before drawing. The shadow texture sits in another slot of that material, so it holds for
 * later draws until it is set again. DrawWith uses whatever textures and culling are current.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Engine.Rendering.Material;
using RaylibMaterial = Raylib_cs.Material;

namespace Engine.Raylib.Rendering;

/// <summary>Draws one surface, a mesh or a line's strip, with its texture and the <see cref="LitShader"/> variant set for its look.</summary>
internal sealed unsafe class SurfaceDrawer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly LitShader _shader;
    private RaylibMaterial _material;

    public SurfaceDrawer(GpuMeshes meshes, GpuTextures textures, LitShader shader)
    {
        _meshes = meshes;
        _textures = textures;
        _shader = shader;
        _material = LoadMaterialDefault();
        ShadowTexture = GpuTextures.White;
    }

    /// <summary>The light's depth picture the lit surfaces sample (white where nothing shadows).</summary>
    public Texture2D ShadowTexture
    {
        get => _material.Maps[1].Texture;
        set => _material.Maps[1].Texture = value;
    }

    /// <summary>Draws a mesh with the given shader and the material as it stands; for warming the driver up.</summary>
    public void DrawWith(Raylib_cs.Mesh mesh, Shader shader, Matrix4x4 world)
    {
        _material.Shader = shader;
        DrawMesh(mesh, _material, world);
    }

    /// <summary>
    /// An item without a mesh must carry a line. When no GPU mesh can be had for it, the method
    /// returns before touching the material.
    /// </summary>
    public void Draw(in DrawItem item, Camera camera)
    {
        Raylib_cs.Mesh gpu;
        EngineMaterial? material;
        var mirrored = false;
        if (item.Mesh is { } renderer)
        {
            if (!_meshes.TryGet(renderer, out gpu, item.Level)) return;
            material = renderer.Material;
            // A negative determinant means the world matrix mirrors, as a scale of (-1, 1, 1) does
            // with -1; that reverses the triangles' winding, so the opposite face is culled below.
            mirrored = item.World.GetDeterminant() < 0f;
        }
        else
        {
            if (!_meshes.TryGetStrip(item.Line!, camera, out gpu)) return;
            material = item.Line!.Material;
        }
        var flipY = false;
        var texture = material?.Texture is { } t ? _textures.Get(t, out flipY) : GpuTextures.White;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        // White stands in for a missing texture, so its id marks the surface as untextured.
        var textured = texture.Id != GpuTextures.White.Id;
        _material.Shader = material is null
            ? _shader.SetSurface(Vector4.One, Vector3.Zero, 0.15f, false, false, textured, false)
            : _shader.SetSurface(RaylibConvert.ToVector(material.Color), Rgb(material.EmissionColor), material.Specular, material.Unlit, material.Transparent, textured, flipY);
        Rlgl.SetCullFace(mirrored ? CullBack : CullFront);
        DrawMesh(gpu, _material, RaylibConvert.ToRaylib(item.World));
    }

    /// <summary>
    /// Frees only the map array that LoadMaterialDefault allocated; UnloadMaterial would also
    /// unload the shader and textures, which come from elsewhere.
    /// </summary>
    public void Dispose() => MemFree(_material.Maps);

    private static Vector3 Rgb(Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
