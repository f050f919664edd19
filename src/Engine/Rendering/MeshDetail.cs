using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Picks the level of a mesh to draw from how large it is on screen: the coarsest whose error stays under a pixel.</summary>
/// <remarks>A software rasteriser pays for every triangle a camera sees, however few pixels it covers; a round part a few
/// pixels across looks the same with half the sides.</remarks>
public static class MeshDetail
{
    /// <summary>The largest error a coarser level may show, in pixels.</summary>
    public const float TolerancePixels = 1f;

    /// <summary>World units one pixel of a camera's picture spans at the nearest point of a world-aligned box (centre and
    /// half-sizes) along its view, where the box's pixels are finest, for a picture of a height in pixels.</summary>
    public static float PixelSpan(Camera camera, Vector3 center, Vector3 extents, float pixelHeight)
    {
        if (camera.Orthographic) return 2f * camera.OrthographicSize / pixelHeight;
        var forward = camera.ViewDirection;
        var depth = Vector3.Dot(center - camera.EyePosition, forward) - Vector3.Dot(Vector3.Abs(forward), extents);
        return 2f * MathF.Max(camera.NearClip, depth) * MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad) / pixelHeight;
    }

    /// <summary>The level of a mesh to draw where a pixel spans a length in world units and the mesh is placed at a scale.</summary>
    public static Mesh Pick(Mesh mesh, float pixelSpan, float scale)
    {
        if (mesh.BlendShapes.Count > 0) return mesh;
        var error = 0f;
        while (mesh.Coarse is { } coarse && (error + mesh.CoarseError) * scale <= pixelSpan * TolerancePixels)
        {
            error += mesh.CoarseError;
            mesh = coarse;
        }
        return mesh;
    }
}
