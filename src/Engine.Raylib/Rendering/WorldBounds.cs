using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>World-aligned boxes round meshes placed by row-vector matrices, for culling and shadow fitting.</summary>
internal static class WorldBounds
{
    /// <summary>The centre and half-sizes of the world-aligned box round a mesh's bounds placed by a matrix.</summary>
    public static (Vector3 Center, Vector3 Extents) Box(Engine.Rendering.Mesh mesh, in Matrix4x4 world) =>
        (Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world), Extents((mesh.BoundsMax - mesh.BoundsMin) * 0.5f, world));

    /// <summary>Half-sizes of the world-aligned box round a local box of half-sizes placed by a matrix.</summary>
    public static Vector3 Extents(Vector3 extents, in Matrix4x4 m) => new(
        MathF.Abs(m.M11) * extents.X + MathF.Abs(m.M21) * extents.Y + MathF.Abs(m.M31) * extents.Z,
        MathF.Abs(m.M12) * extents.X + MathF.Abs(m.M22) * extents.Y + MathF.Abs(m.M32) * extents.Z,
        MathF.Abs(m.M13) * extents.X + MathF.Abs(m.M23) * extents.Y + MathF.Abs(m.M33) * extents.Z);
}
