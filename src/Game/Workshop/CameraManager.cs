using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The workshop camera: one finger slides or orbits the rig, two fingers (or the wheel) zoom the field of view
/// between 9° and 80°, and the pause and settings panels hold touches off. The mouse pans only after the assembly.
/// </summary>
public sealed class CameraManager : WorkshopCameraController
{
    /// <summary>While shown, touches are ignored.</summary>
    public GameObject? pausePanel;

    /// <summary>While shown, touches are ignored.</summary>
    public GameObject? setingPanel;

    /// <summary>The camera rig: the main camera's parent.</summary>
    public GameObject? parent;

    /// <inheritdoc />
    protected override Transform? Rig => parent?.Transform;

    /// <inheritdoc />
    protected override bool PanBlockedByUI => World.Events.IsPointerOverUI;

    /// <inheritdoc />
    protected override bool PanOrbits => panRotationMode && AssemblyComplete;

    /// <inheritdoc />
    protected override bool HonoursResetKey => !PanelShown;

    private bool PanelShown => pausePanel is { ActiveInHierarchy: true } || setingPanel is { ActiveInHierarchy: true };

    /// <summary>Stops the rig's tweens and puts it over the top-view camera at the home rotation, with the home field of view.</summary>
    public override void resetCamera()
    {
        if (Rig is { } rig)
        {
            World.Tweens.Cancel(rig.GameObject);
            if (GMref?.topViewCamera is { } top) rig.Position = OverTopView(top);
            rig.EulerAngles = CameraRigMath.HomeEuler;
        }
        if (mainCam is not null) mainCam.FieldOfView = CameraRigMath.HomeFieldOfView;
    }

    /// <inheritdoc />
    public override void goToOriginAndStartRotation()
    {
        StartOrbitLater();
        if (Rig is { } rig && GMref?.topViewCamera is { } top) rig.Position = OverTopView(top);
        TurnRig(CameraRigMath.HomeEuler, 0.4f);
    }

    /// <inheritdoc />
    protected override void TakeRig(Transform? rig) => parent = rig?.GameObject;

    /// <inheritdoc />
    protected override void HandleTouches(InputState input)
    {
        if (PanelShown) return;
        var count = input.TouchCount;
        if (count == 2)
        {
            wasPanningLastFrame = false;
            PinchStep(input);
        }
        else if (count == 1)
        {
            wasZoomingLastFrame = false;
            PanStep(input.GetTouch(0).Position);
        }
        else
        {
            wasPanningLastFrame = false;
            wasZoomingLastFrame = false;
        }
        // After the frame's step, so a false written by the scroller holds back one step at most.
        if (count >= 1)
        {
            StopOrbit();
            panAllowed = true;
        }
        WheelZoom(input.Scroll);
    }

    /// <inheritdoc />
    protected override void HandleMouse(InputState input)
    {
        if (!AssemblyComplete) return;
        if (input.PointerPressed)
        {
            StopOrbit();
            panAllowed = true;
            lastPanPosition = new Vector3(input.PointerPosition, 0f);
        }
        else if (input.PointerHeld)
        {
            PanStep(input.PointerPosition);
        }
        WheelZoom(input.Scroll);
    }

    private void PinchStep(InputState input)
    {
        if (World.Events.Selected is not null) return;
        var first = input.GetTouch(0);
        var second = input.GetTouch(1);
        var distance = Vector2.Distance(first.Position, second.Position);
        if (!wasZoomingLastFrame)
        {
            lastDist = distance;
            wasZoomingLastFrame = true;
            return;
        }
        if (!panAllowed) return;
        touch1 = first;
        touch2 = second;
        if (touch1.Phase == TouchPhase.Began && touch2.Phase == TouchPhase.Began)
        {
            lastDist = distance;
        }
        else if (touch1.Phase == TouchPhase.Moved && touch2.Phase == TouchPhase.Moved)
        {
            var step = CameraRigMath.PinchStep(lastDist, distance);
            lastDist = distance;
            Zoom(step);
        }
    }

    // The wheel is the mouse's pinch: it zooms only where a drag would pan, and never over the UI, which scrolls instead.
    private void WheelZoom(float scroll)
    {
        if (scroll == 0f || !AssemblyComplete || PanelShown || World.Events.IsPointerOverUI || !panAllowed) return;
        Zoom(CameraRigMath.WheelStep(scroll));
    }

    private void Zoom(float step)
    {
        if (mainCam is not null) mainCam.FieldOfView = CameraRigMath.Zoom(mainCam.FieldOfView, step);
    }

    private static Vector3 OverTopView(Camera top)
    {
        var spot = top.Transform.Position;
        return new Vector3(spot.X, 0f, spot.Z);
    }
}
