using CircuitWorkshop.Services;
using Engine.Core;

namespace CircuitWorkshop.Workshop;

/// <summary>Adds the workshop camera controller that the settings choose: <see cref="CameraManager"/> unless "CameraController" is "Assembling".</summary>
public static class WorkshopCamera
{
    /// <summary>Adds the chosen controller to the main camera object, whose parent is the camera rig.</summary>
    public static WorkshopCameraController Add(GameObject cameraObject, GameSettings settings) =>
        settings.CameraController == CameraControllerKind.Assembling
            ? cameraObject.AddComponent<CameraManagerAssembling>()
            : cameraObject.AddComponent<CameraManager>();
}
