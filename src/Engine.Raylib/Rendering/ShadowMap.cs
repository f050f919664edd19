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
/// The still casters' depth is kept in a second picture of the same format; the sampled picture starts as a copy of it,
/// with the moving casters drawn on top, so a moving figure does not redraw the room each frame; only the part the moving
/// casters were last drawn over is copied back from it.
/// </remarks>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    // rlgl's cull-face values (0 front, 1 back) for the light's view, whose basis is mirrored against a GL camera's: engine
    // front faces come out counter-clockwise there, which is GL's front.
    private const int FacesFromLight = 1;
    private const int FacesToLight = 0;

    /// <summary>GLSL that gives the share of the light reaching a point, from a depth picture and the point's place in it
    /// (0..1 across and in depth), 3x3 filtered; 1 outside the picture.</summary>
    public const string LookupSource = """
        float LightVisibility(sampler2D map, vec3 c)
        {
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            vec2 texel = 1.0 / vec2(textureSize(map, 0));
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
            {
                for (int y = -1; y <= 1; y++) lit += c.z - 0.0006 <= texture(map, c.xy + vec2(x, y) * texel).r ? 1.0 : 0.0;
            }
            return lit / 9.0;
        }

        """;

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
    private readonly RenderTexture2D _still;
    private readonly DepthBlit _blit = new();
    private RaylibMaterial _material;
    // Texels of the sampled picture that the moving casters were drawn over since it was last a copy of the still one.
    private PixelRect _drawnOver;
    private bool _wholeCopy = true;

    public ShadowMap()
    {
        _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        IsValid = IsShaderValid(_shader) & MakeTarget(out _target);
        if (!IsValid)
        {
            Log.Warning("The shadow map could not be made; scenes draw without shadows.");
            return;
        }
        if (_blit.Available)
        {
            CanCache = MakeTarget(out _still);
            if (!CanCache) Unload(_still);
        }
        if (!CanCache) Log.Warning("The still casters' depth cannot be cached; the shadow map is drawn whole whenever a caster moves.");
    }

    /// <summary>False when the driver refused the depth frame buffer; the scene then draws unshadowed.</summary>
    public bool IsValid { get; }

    /// <summary>True when the still casters' depth can be kept in a picture of its own and copied under the moving ones;
    /// false where the driver gives no depth copy, and each redraw then draws every caster.</summary>
    public bool CanCache { get; }

    /// <summary>The depth texture to sample.</summary>
    public Texture2D Depth => _target.Depth;

    /// <summary>The still casters' depth alone, to sample for surfaces that must not show the moving casters' shadows;
    /// only when <see cref="CanCache"/>.</summary>
    public Texture2D StillDepth => _still.Depth;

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

    /// <summary>Draws the still casters' depth into the cached picture, cleared first; call <see cref="Draw"/> between this
    /// and <see cref="End"/>. Only when <see cref="CanCache"/>.</summary>
    public void BeginStill()
    {
        _wholeCopy = true;
        Begin(_still);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Draws into the picture surfaces sample, starting from the cached still casters' depth or, without a cache,
    /// from a cleared picture, for moving casters that fall within <paramref name="footprint"/> (texels from the bottom
    /// left, see <see cref="Footprint"/>); call <see cref="Draw"/> between this and <see cref="End"/>.</summary>
    public void BeginLive(PixelRect footprint)
    {
        Begin(_target);
        if (!CanCache)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }
        var copy = _wholeCopy ? new PixelRect(0, 0, Size, Size) : _drawnOver;
        if (!copy.IsEmpty) _blit.Copy(_still.Id, _target.Id, copy);
        _wholeCopy = false;
        _drawnOver = footprint;
    }

    /// <summary>The texels of the picture that world boxes cover, as a light of the given matrix sees them, with a texel to spare.</summary>
    public static PixelRect Footprint(IReadOnlyList<(Vector3 Min, Vector3 Max)> boxes, in Matrix4x4 lightViewProjection)
    {
        var bounds = new ScreenBounds(lightViewProjection);
        for (var i = 0; i < boxes.Count; i++) bounds.AddBox(boxes[i].Min, boxes[i].Max);
        return boxes.Count == 0 ? default : bounds.Rect(Size, Size, 1);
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
        Unload(_target);
        if (CanCache) Unload(_still);
        UnloadShader(_shader);
        MemFree(_material.Maps);
    }

    // Depth writes stay on through the clear or copy: glClear honours the depth mask.
    private void Begin(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        BeginTextureMode(target);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(LightViewProjection));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    private static bool MakeTarget(out RenderTexture2D target)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = 0, Width = Size, Height = Size, Mipmaps = 1 },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1 },
        };
        return Rlgl.FramebufferComplete(framebuffer);
    }

    private static void Unload(RenderTexture2D target)
    {
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Depth.Id);
    }
}
