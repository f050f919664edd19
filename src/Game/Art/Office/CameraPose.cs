using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Office;

/// <summary>Where a camera stands, where it looks and how wide it sees.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>Near clip distance that suits a set measured in centimetres.</summary>
    public const float NearClip = 5f;

    /// <summary>Far clip distance that holds the whole set.</summary>
    public const float FarClip = 6000f;

    /// <summary>A pose at a position looking at a point, upright.</summary>
    public static CameraPose LookingAt(Vector3 position, Vector3 target, float fieldOfView) =>
        new(position, MathUtil.LookRotation(target - position, Vector3.UnitY), fieldOfView);

    /// <summary>Moves a camera to the pose and gives it the field of view and clip distances of the set.</summary>
    public void ApplyTo(Camera camera)
    {
        camera.Transform.Position = Position;
        camera.Transform.Rotation = Rotation;
        camera.FieldOfView = FieldOfView;
        camera.NearClip = NearClip;
        camera.FarClip = FarClip;
    }
}
