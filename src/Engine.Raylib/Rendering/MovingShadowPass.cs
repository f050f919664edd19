using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Puts the moving casters' shadows into the still picture once it is back in the frame, without drawing the still
/// surfaces again: each pixel inside the rectangles their shadows can reach finds its place in the world from the
/// picture's depth, and loses the share of its colour the light gave it (<see cref="LitShader.LightShare"/>) as far as a
/// moving caster stands between it and the light.</summary>
/// <remarks>
/// The still casters' depth picture and the whole one (still and moving casters) are both looked up at the same points with
/// the lit surfaces' filter; where they differ a moving caster is in the way, and only that difference darkens, so the
/// still shadows already in the picture stay as they are. One batch of quads for all the rectangles, the darkening taken off
/// the frame by the blending.
/// </remarks>
internal sealed class MovingShadowPass : IDisposable
{
    private const int One = 1;
    private const int ReverseSubtract = 0x800B;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 0.0, 1.0); }
        """;

    private const string FragmentSource = """
        uniform sampler2D texture0;
        uniform sampler2D lightShare;
        uniform sampler2D stillShadow;
        uniform sampler2D allShadow;
        uniform mat4 frameToWorld;
        uniform mat4 lightViewProjection;
        uniform vec2 frameSize;
        out vec4 finalColor;

        void main()
        {
            vec2 uv = gl_FragCoord.xy / frameSize;
            float depth = texture(texture0, uv).r;
            vec4 world = frameToWorld * vec4(uv * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
            vec4 seen = lightViewProjection * vec4(world.xyz / world.w, 1.0);
            vec3 c = seen.xyz * 0.5 + 0.5;
            float lost = LightVisibility(stillShadow, c) - LightVisibility(allShadow, c);
            finalColor = vec4(texture(lightShare, uv).rgb * lost, 0.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _lightShare;
    private readonly int _stillShadow;
    private readonly int _allShadow;
    private readonly int _frameToWorld;
    private readonly int _lightViewProjection;
    private readonly int _frameSize;

    public MovingShadowPass()
    {
        _shader = LoadShaderFromMemory(VertexSource, "#version 330\n" + ShadowMap.LookupSource + FragmentSource);
        IsValid = IsShaderValid(_shader);
        _lightShare = GetShaderLocation(_shader, "lightShare");
        _stillShadow = GetShaderLocation(_shader, "stillShadow");
        _allShadow = GetShaderLocation(_shader, "allShadow");
        _frameToWorld = GetShaderLocation(_shader, "frameToWorld");
        _lightViewProjection = GetShaderLocation(_shader, "lightViewProjection");
        _frameSize = GetShaderLocation(_shader, "frameSize");
        if (!IsValid) Log.Warning("The moving shadows' pass did not compile; the still surfaces are drawn again where they fall.");
    }

    /// <summary>False where the shader did not compile.</summary>
    public bool IsValid { get; }

    /// <summary>Darkens the bound frame inside the rectangles (frame pixels, from the bottom left) where the moving casters
    /// shadow the still picture, seen through a row-vector view-projection matrix; depth testing and culling are left off
    /// for the quads and put back on.</summary>
    public void Draw(List<PixelRect> rects, StillPicture picture, ShadowMap map, in Matrix4x4 viewProjection, int width, int height)
    {
        if (rects.Count == 0 || !Matrix4x4.Invert(viewProjection, out var frameToWorld)) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactors(One, One, ReverseSubtract);
        BeginBlendMode(BlendMode.Custom);
        BeginShaderMode(_shader);
        SetShaderValueMatrix(_shader, _frameToWorld, RaylibConvert.ToRaylib(frameToWorld));
        SetShaderValueMatrix(_shader, _lightViewProjection, RaylibConvert.ToRaylib(map.LightViewProjection));
        SetShaderValue(_shader, _frameSize, new Vector2(width, height), ShaderUniformDataType.Vec2);
        SetShaderValueTexture(_shader, _lightShare, Texture(picture.LightShareTexture, width, height));
        SetShaderValueTexture(_shader, _stillShadow, map.StillDepth);
        SetShaderValueTexture(_shader, _allShadow, map.Depth);
        Quads(rects, picture.DepthTexture, width, height);
        EndShaderMode();
        EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    public void Dispose() => UnloadShader(_shader);

    private static Texture2D Texture(uint id, int width, int height) =>
        new() { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    // Clip-space corners straight from the frame's pixels: the vertex shader passes them through.
    private static void Quads(List<PixelRect> rects, uint depth, int width, int height)
    {
        Rlgl.CheckRenderBatchLimit(rects.Count * 4);
        Rlgl.SetTexture(depth);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (var r in rects)
        {
            float x0 = 2f * r.X / width - 1f, x1 = 2f * r.Right / width - 1f, y0 = 2f * r.Y / height - 1f, y1 = 2f * r.Bottom / height - 1f;
            Rlgl.Vertex2f(x0, y0);
            Rlgl.Vertex2f(x1, y0);
            Rlgl.Vertex2f(x1, y1);
            Rlgl.Vertex2f(x0, y1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
