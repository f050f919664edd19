using Engine.Core;

namespace CircuitWorkshop.Workshop;

/// <summary>The workshop camera: slides or orbits the rig (the camera's parent), zooms, and orbits by itself after the assembly.</summary>
public sealed class CameraManager : Behaviour
{
    /// <summary>Pan steps are taken only while true.</summary>
    public bool panAllowed;

    /// <summary>Puts the rig over the board at its home pose and starts the slow orbit a second later.</summary>
    public void goToOriginAndStartRotation()
    {
    }
}
