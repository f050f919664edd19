using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Draws a single-sampled 3D picture onto the window, blending each pixel along the edge it sits on where the
/// picture's brightness steps sharply, so the stair-steps along edges are smoothed without multisampling.</summary>
/// <remarks>
/// Four diagonal neighbours give the edge's direction from their brightness; two pairs of taps along that direction
/// (linearly filtered, so each mixes two pixels) are averaged, and the wider pair is kept unless it brings in a brightness
/// from beyond the neighbourhood, which would smear detail across the edge. Nine pixels read as they are and four filtered taps, no branches: a CPU
/// rasteriser runs both sides of a branch anyway, but it does skip a block of pixels that fails the depth test. So a cheap mask
/// pass first writes each pixel as it is and marks in depth where the filter can change it (the corners' brightness differs
/// from the middle's), and the filter then runs only there; the picture comes out the same.
/// </remarks>
internal sealed unsafe class EdgeFilter : IDisposable
{
    // Both passes draw their quads at one depth, between the two the mask pass writes (0 and 1).
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = vec4((mvp * vec4(vertexPosition, 1.0)).xy, 0.0, 1.0); }
        """;

    private const string SharedSource = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float Luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // The picture and the window share their pixel grid, so the neighbours are read unfiltered, clamped at the border.
        vec3 Pixel(ivec2 p, ivec2 offset, ivec2 last) { return texelFetch(texture0, clamp(p + offset, ivec2(0), last), 0).rgb; }

        """;

    // Where the four corners are as bright as the middle, the filter finds no edge and no speck and gives the pixel back as it
    // is: the mask pass writes it so, and marks the others in depth for the filter pass.
    private const string MaskSource = """
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 middle = Pixel(p, ivec2(0, 0), last);
            float m = Luma(middle);
            float nw = Luma(Pixel(p, ivec2(-1, 1), last));
            float ne = Luma(Pixel(p, ivec2(1, 1), last));
            float sw = Luma(Pixel(p, ivec2(-1, -1), last));
            float se = Luma(Pixel(p, ivec2(1, -1), last));
            float low = min(m, min(min(nw, ne), min(sw, se)));
            float high = max(m, max(max(nw, ne), max(sw, se)));
            finalColor = vec4(middle, 1.0);
            gl_FragDepth = high > low ? 1.0 : 0.0;
        }
        """;

    private const string FragmentSource = """
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec2 uv = gl_FragCoord.xy * texel;
            vec3 middle = Pixel(p, ivec2(0, 0), last);
            vec3 cnw = Pixel(p, ivec2(-1, 1), last);
            vec3 cne = Pixel(p, ivec2(1, 1), last);
            vec3 csw = Pixel(p, ivec2(-1, -1), last);
            vec3 cse = Pixel(p, ivec2(1, -1), last);
            vec3 cn = Pixel(p, ivec2(0, 1), last);
            vec3 cs = Pixel(p, ivec2(0, -1), last);
            vec3 ce = Pixel(p, ivec2(1, 0), last);
            vec3 cw = Pixel(p, ivec2(-1, 0), last);
            float m = Luma(middle);
            float nw = Luma(cnw);
            float ne = Luma(cne);
            float sw = Luma(csw);
            float se = Luma(cse);
            float n = Luma(cn);
            float s = Luma(cs);
            float e = Luma(ce);
            float w = Luma(cw);
            float low = min(m, min(min(nw, ne), min(sw, se)));
            float high = max(m, max(max(nw, ne), max(sw, se)));
            // Along the edge: across the brightness gradient of the four corners.
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float damp = max((nw + ne + sw + se) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(along.x), abs(along.y)) + damp);
            along = clamp(along * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 near = 0.5 * (texture(texture0, uv + along * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + along * (2.0 / 3.0 - 0.5)).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
            float lw = Luma(wide);
            vec3 smoothed = lw < low || lw > high ? near : wide;
            // A lone speck (a seam thinner than a pixel, seen from afar) differs from all eight neighbours and is faded into
            // them; a pixel of a line or of a texture has a neighbour like itself and keeps its own colour.
            float likest = min(min(min(abs(nw - m), abs(ne - m)), min(abs(sw - m), abs(se - m))),
                min(min(abs(n - m), abs(s - m)), min(abs(e - m), abs(w - m))));
            float range = max(high, max(max(n, s), max(e, w))) - min(low, min(min(n, s), min(e, w)));
            float speck = clamp(likest / max(range, 1.0 / 64.0), 0.0, 1.0);
            speck = (3.0 - 2.0 * speck) * speck * speck;
            vec3 around = (cnw + cne + csw + cse + cn + cs + ce + cw) * 0.125;
            finalColor = vec4(mix(smoothed, around, speck * 0.75), 1.0);
        }
        """;

    private const uint Always = 0x0207;
    private const uint Less = 0x0201;
    private const uint DepthFuncName = 0x0B74;

    private readonly Shader _shader;
    private readonly Shader _mask;
    private readonly int _texel;
    private readonly delegate* unmanaged<uint, void> _depthFunc = (delegate* unmanaged<uint, void>)GlFunctions.Entry("glad_glDepthFunc");
    private readonly delegate* unmanaged<uint, int*, void> _getIntegerv = (delegate* unmanaged<uint, int*, void>)GlFunctions.Entry("glad_glGetIntegerv");

    public EdgeFilter()
    {
        _shader = LoadShaderFromMemory(VertexSource, SharedSource + FragmentSource);
        _mask = LoadShaderFromMemory(VertexSource, SharedSource + MaskSource);
        IsValid = IsShaderValid(_shader) && IsShaderValid(_mask) && _depthFunc != null && _getIntegerv != null;
        _texel = GetShaderLocation(_shader, "texel");
        if (!IsValid) Log.Warning("The edge filter did not compile; the 3D is copied onto the window unsmoothed.");
    }

    /// <summary>False where the shader did not compile.</summary>
    public bool IsValid { get; }

    /// <summary>Draws the picture (a colour texture of the window's size, bottom row first) over the bound frame buffer, whose
    /// depth it takes for its mask.</summary>
    public void Draw(uint texture, int width, int height) => Draw(texture, width, height, null, masked: true);

    /// <summary>As <see cref="Draw(uint, int, int)"/>, only inside some rectangles (window pixels, y down; null for all of it).
    /// Without the <paramref name="masked"/> pass first, every pixel runs the whole filter and the depth is left alone: for
    /// small parts round moving surfaces, where few blocks of pixels are flat.</summary>
    public void Draw(uint texture, int width, int height, List<PixelRect>? rects, bool masked)
    {
        var picture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texel = new Vector2(1f / width, 1f / height);
        Rlgl.DrawRenderBatchActive();
        SetShaderValue(_shader, _texel, texel, ShaderUniformDataType.Vec2);
        if (!masked)
        {
            Pass(_shader, picture, rects);
            return;
        }
        int depthFunc;
        _getIntegerv(DepthFuncName, &depthFunc);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        _depthFunc(Always);
        Pass(_mask, picture, rects);
        // The filter runs only where the mask pass left its far depth: a software driver skips its blocks of pixels elsewhere.
        _depthFunc(Less);
        Pass(_shader, picture, rects);
        _depthFunc((uint)depthFunc);
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        UnloadShader(_shader);
        UnloadShader(_mask);
    }

    private static void Pass(Shader shader, Texture2D picture, List<PixelRect>? rects)
    {
        BeginShaderMode(shader);
        if (rects is null) DrawTextureRec(picture, new Rectangle(0, 0, picture.Width, -picture.Height), Vector2.Zero, Raylib_cs.Color.White);
        else WindowCopy.Quads(picture.Id, rects, picture.Width, picture.Height);
        EndShaderMode();
    }
}
