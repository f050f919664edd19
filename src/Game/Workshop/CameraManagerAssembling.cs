using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The other workshop camera: pans like <see cref="CameraManager"/>, but zooms by moving the rig along its heading
/// (within the floor limits) rather than by field of view, has no panel gate, and tweens to a fixed home spot.
/// </summary>
public sealed class CameraManagerAssembling : WorkshopCameraController
{
    /// <summary>The rig's home position, in world units.</summary>
    public static readonly Vector3 HomePosition = new(-3.19f, 0.61f, 11.03f);

    /// <summary>The rig's home rotation, in Euler degrees.</summary>
    public static readonly Vector3 HomeEuler = new(19f, 290f, 0f);

    /// <summary>The camera rig: the main camera's parent.</summary>
    public Transform? cameraParent;

    /// <summary>World units per pixel of finger spread.</summary>
    public float ZoomSpeedTouch = 0.025f;

    /// <summary>World units per wheel notch.</summary>
    public float ZoomSpeedMouse = 0.5f;

    /// <summary>The rig position the zoom moves from.</summary>
    public Vector3 lastPosition;

    /// <inheritdoc />
    protected override Transform? Rig => cameraParent;

    /// <inheritdoc />
    protected override bool PanBlockedByUI => World.Events.Selected is not null;

    /// <inheritdoc />
    protected override bool PanOrbits => panRotationMode;

    /// <summary>Tweens the rig to its home spot in 0.5 s and its home rotation in 0.4 s.</summary>
    public override void resetCamera()
    {
        if (Rig is not { } rig) return;
        World.Tweens.Move(rig.GameObject, HomePosition, 0.5f);
        TurnRig(HomeEuler, 0.4f);
    }

    /// <inheritdoc />
    public override void goToOriginAndStartRotation()
    {
        StartOrbitLater();
        if (Rig is not { } rig) return;
        World.Tweens.Move(rig.GameObject, HomePosition, 0.5f);
        rig.EulerAngles = HomeEuler;
    }

    /// <inheritdoc />
    protected override void TakeRig(Transform? rig) => cameraParent = rig;

    /// <inheritdoc />
    protected override void HandleTouches(InputState input)
    {
        var count = input.TouchCount;
        if (count == 2)
        {
            wasPanningLastFrame = false;
            TwoFingerZoom(input);
        }
        else if (count == 1)
        {
            if (AssemblyComplete)
            {
                wasZoomingLastFrame = false;
                PanStep(input.GetTouch(0).Position);
            }
        }
        else
        {
            wasPanningLastFrame = false;
            wasZoomingLastFrame = false;
        }
        if (count >= 1)
        {
            StopOrbit();
            panAllowed = true;
        }
    }

    /// <inheritdoc />
    protected override void HandleMouse(InputState input)
    {
        if (input.PointerPressed)
        {
            StopOrbit();
            panAllowed = true;
            lastPanPosition = new Vector3(input.PointerPosition, 0f);
        }
        else if (input.PointerHeld && AssemblyComplete)
        {
            PanStep(input.PointerPosition);
        }
        WheelZoom(input.Scroll);
    }

    private void TwoFingerZoom(InputState input)
    {
        var first = input.GetTouch(0);
        var second = input.GetTouch(1);
        if (!wasZoomingLastFrame)
        {
            touch1 = first;
            touch2 = second;
            if (Rig is { } rig) lastPosition = rig.Position;
            wasZoomingLastFrame = true;
            return;
        }
        var offset = Vector2.Distance(first.Position, second.Position) - Vector2.Distance(touch1.Position, touch2.Position);
        ZoomStep(offset, ZoomSpeedTouch);
        touch1 = first;
        touch2 = second;
    }

    // Each wheel step starts where the rig is, so a zoom after a slide or a tween goes on from there.
    private void WheelZoom(float scroll)
    {
        if (scroll == 0f || Rig is not { } rig) return;
        lastPosition = rig.Position;
        wasZoomingLastFrame = true;
        ZoomStep(scroll, ZoomSpeedMouse);
    }

    private void ZoomStep(float offset, float speed)
    {
        if (offset == 0f || World.Events.Selected is not null || Rig is not { } rig) return;
        if (!wasZoomingLastFrame)
        {
            lastPosition = rig.Position;
            wasZoomingLastFrame = true;
            return;
        }
        if (!panAllowed) return;
        lastPosition = CameraRigMath.HeadingZoom(lastPosition, rig.EulerAngles.Y, offset, speed);
        rig.Position = lastPosition;
    }
}
