using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Art.Office;

/// <summary>Matrices that place a piece: scale, then turn (Euler degrees), then move.</summary>
internal static class Placement
{
    /// <summary>A turn in Euler degrees followed by a move.</summary>
    public static Matrix4x4 Pose(Vector3 position, Vector3 eulerDegrees) =>
        Matrix4x4.CreateFromQuaternion(MathUtil.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);

    /// <summary>A scale, a turn in Euler degrees and a move.</summary>
    public static Matrix4x4 Pose(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Pose(position, eulerDegrees);

    /// <summary>A turn about the vertical axis followed by a move.</summary>
    public static Matrix4x4 Yawed(Vector3 position, float yawDegrees) => Pose(position, new Vector3(0f, yawDegrees, 0f));
}
