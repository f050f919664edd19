using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Copies parts of a texture that spans the window onto the same parts of the window, as rlgl quads in one batch.</summary>
/// <remarks>
/// One draw call for any number of rectangles: a software renderer pays a fixed price for each copy call (a blit or a
/// batch), so several rectangles go out together. The texture holds the window's picture bottom row first, as a frame
/// buffer does, at the window's size or a fraction of it; a window pixel samples it at its own centre.
/// </remarks>
internal static class WindowCopy
{
    /// <summary>A fragment shader that writes the texels as they are: neither tint nor vertex colour.</summary>
    public const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    /// <summary>Queues a quad for each rectangle (window pixels, y down) sampling the same part of a texture that spans a
    /// window of a size; the caller sets the shader, the blending, and flushes.</summary>
    public static void Quads(uint texture, List<PixelRect> rects, int width, int height)
    {
        if (rects.Count == 0) return;
        var w = (float)width;
        var h = (float)height;
        Rlgl.CheckRenderBatchLimit(rects.Count * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (var r in rects)
        {
            // Stored bottom row first: the window's top is the texture's last row.
            float u0 = r.X / w, u1 = r.Right / w, v0 = 1f - r.Y / h, v1 = 1f - r.Bottom / h;
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(r.X, r.Y);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(r.X, r.Bottom);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(r.Right, r.Bottom);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(r.Right, r.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
