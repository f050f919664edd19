using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibMaterial = Raylib_cs.Material;

namespace Engine.Raylib.Rendering;

/// <summary>A depth picture of the scene seen from the directional light, so lit surfaces can tell when something stands between.</summary>
/// <remarks>
/// The light's box is fitted around the bounds of everything the camera may draw and snapped to whole texels,
/// so a still scene keeps still shadows while the camera moves. Surfaces sample it with a 3x3 filter for soft edges.
/// </remarks>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    // rlgl's cull-face values (0 front, 1 back) for the light's view, whose basis is mirrored against a GL camera's: engine
    // front faces come out counter-clockwise there, which is GL's front.
    private const int FacesFromLight = 1;
    private const int FacesToLight = 0;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        void main() { }
        """;

    private readonly Shader _shader;
    private readonly RenderTexture2D _target;
    private RaylibMaterial _material;

    public ShadowMap()
    {
        _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = IsShaderValid(_shader) && Rlgl.FramebufferComplete(framebuffer);
        _target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = 0, Width = Size, Height = Size, Mipmaps = 1 },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1 },
        };
        if (!IsValid) Log.Warning("The shadow map could not be made; scenes draw without shadows.");
    }

    /// <summary>False when the driver refused the depth frame buffer; the scene then draws unshadowed.</summary>
    public bool IsValid { get; }

    /// <summary>The depth texture to sample.</summary>
    public Texture2D Depth => _target.Depth;

    /// <summary>The matrix from world space to the light's clip space (engine row-vector form).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>World units covered by one texel.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>Fits the light's box around world bounds looking along a direction.</summary>
    public void Fit(Vector3 boundsMin, Vector3 boundsMax, Vector3 direction)
    {
        var center = (boundsMin + boundsMax) * 0.5f;
        var radius = MathF.Max(0.01f, (boundsMax - boundsMin).Length() * 0.5f);
        var forward = Vector3.Normalize(direction);
        var upHint = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(upHint, forward));
        var up = Vector3.Cross(forward, right);
        var texel = 2f * radius / Size;
        // Snapping the box's centre to the texel grid keeps shadow edges from crawling as the bounds shift.
        var x = MathF.Floor(Vector3.Dot(center, right) / texel) * texel;
        var y = MathF.Floor(Vector3.Dot(center, up) / texel) * texel;
        var z = Vector3.Dot(center, forward) - radius * 1.5f;
        var view = new Matrix4x4(
            right.X, up.X, forward.X, 0f,
            right.Y, up.Y, forward.Y, 0f,
            right.Z, up.Z, forward.Z, 0f,
            -x, -y, -z, 1f);
        var depth = radius * 3f;
        var projection = new Matrix4x4(
            1f / radius, 0f, 0f, 0f,
            0f, 1f / radius, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            0f, 0f, -1f, 1f);
        LightViewProjection = view * projection;
        TexelWorldSize = texel;
    }

    /// <summary>Draws the casters' depth; call <see cref="Draw"/> between this and <see cref="End"/>.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(LightViewProjection));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Draws one caster. Open shapes (such as single-sided quads) cast with both sides; a closed one only with the
    /// faces towards the light, which hide the others anyway.</summary>
    public void Draw(Raylib_cs.Mesh mesh, in Matrix4x4 world, bool closed)
    {
        if (closed)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(world.GetDeterminant() < 0f ? FacesToLight : FacesFromLight);
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }
        DrawMesh(mesh, _material, RaylibConvert.ToRaylib(world));
    }

    public void End()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(FacesFromLight);
        EndTextureMode();
    }

    public unsafe void Dispose()
    {
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_target.Depth.Id);
        UnloadShader(_shader);
        MemFree(_material.Maps);
    }
}
