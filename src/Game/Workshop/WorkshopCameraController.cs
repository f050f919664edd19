using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// What the two workshop camera controllers share: one finger or the held mouse slides or orbits the rig (the
/// camera's parent), a button switches the mode, and after the assembly the rig turns 5° a second by itself.
/// </summary>
public abstract class WorkshopCameraController : Behaviour
{
    /// <summary>Orbit mode when true, slide mode when false; orbit from creation on.</summary>
    public bool panRotationMode = true;

    /// <summary>The icon on the camera-mode button.</summary>
    public Image? camModeIcon;

    /// <summary>The mode icon shown in orbit mode.</summary>
    public Sprite? rotModeSprite;

    /// <summary>The mode icon shown in slide mode.</summary>
    public Sprite? slideModeSprite;

    /// <summary>An orthographic camera that turns pointer screen positions into world points for sliding.</summary>
    public Camera? converterCam;

    /// <summary>Degrees of orbit for a drag across the whole view.</summary>
    public float PanSpeed = 55f;

    /// <summary>Pan steps are taken only while true; the scroller and the level end also write it.</summary>
    public bool panAllowed;

    /// <summary>The workshop controller, found through the main camera.</summary>
    public GameManager? GMref;

    /// <summary>This object's own camera; turns drag distances into fractions of the view.</summary>
    public Camera? cam;

    /// <summary>The main camera; its field of view is the zoom.</summary>
    public Camera? mainCam;

    /// <summary>Finger distance of the previous pinch step, in pixels.</summary>
    public float lastDist;

    /// <summary>A two-finger zoom was under way in the previous frame.</summary>
    public bool wasZoomingLastFrame;

    /// <summary>A pan was under way in the previous frame.</summary>
    public bool wasPanningLastFrame;

    /// <summary>Pointer screen position (pixels, z 0) at the last pan step.</summary>
    public Vector3 lastPanPosition;

    /// <summary>The first touch of the current two-finger frame.</summary>
    public Touch touch1;

    /// <summary>The second touch of the current two-finger frame.</summary>
    public Touch touch2;

    private bool _touchScreen;
    private Action? _orbitStep;
    private Action<float>? _orbitTurn;
    private float _orbitPhase;
    private DelayedCall? _orbitStart;

    /// <summary>The rig the controller moves, or null when the camera has no parent.</summary>
    protected abstract Transform? Rig { get; }

    /// <summary>True once the last component is placed.</summary>
    protected bool AssemblyComplete => GMref is { assemblingCompleted: true };

    /// <inheritdoc />
    protected override void Start()
    {
        World.Platform.KeepScreenOn(true);
        var main = World.MainCamera;
        GMref = main?.GetComponent<GameManager>();
        mainCam = main;
        TakeRig(Transform.Parent);
        cam = GetComponent<Camera>();
        resetCamera();
        panRotationMode = true;
        ShowModeIcon();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Home) && HonoursResetKey)
        {
            StopOrbit();
            resetCamera();
        }
        // A device counts as a touch screen from its first real touch on; the mouse then acts as one finger.
        _touchScreen |= TouchScreen.IsTouched(input);
        if (_touchScreen) HandleTouches(input);
        else HandleMouse(input);
    }

    /// <summary>Puts the rig back at its home pose.</summary>
    public abstract void resetCamera();

    /// <summary>Puts the rig over the board at its home pose and starts the slow orbit a second later.</summary>
    public abstract void goToOriginAndStartRotation();

    /// <summary>The camera-mode button's action: switches between orbit and slide and shows the new mode's icon.</summary>
    public void toggleRotationMode()
    {
        panRotationMode = !panRotationMode;
        ShowModeIcon();
    }

    /// <summary>Starts the automatic orbit: the rig turns 5° a second about y until its tweens are stopped; only after the assembly.</summary>
    public void rotateCameraAroundModel()
    {
        if (!AssemblyComplete || Rig is null) return;
        _orbitPhase = 0f;
        World.Tweens.Value(Rig.GameObject, 0f, 1f, 1f).SetLoop().OnUpdate(_orbitTurn ??= TurnOrbit);
    }

    // One loop of the value is one 5 degree step a second; the rig turns by the part of the step made since the last
    // frame. One looping tween, not one a second, so the orbit allocates nothing while it runs.
    private void TurnOrbit(float phase)
    {
        if (Rig is not { } rig) return;
        var step = phase >= _orbitPhase ? phase - _orbitPhase : 1f - _orbitPhase + phase;
        _orbitPhase = phase;
        rig.LocalEulerAngles += new Vector3(0f, CameraRigMath.OrbitStepDegrees * step, 0f);
    }

    /// <summary>Takes the rig at creation: this object's parent.</summary>
    protected abstract void TakeRig(Transform? rig);

    /// <summary>One frame of touch handling, on touch screens.</summary>
    protected abstract void HandleTouches(InputState input);

    /// <summary>One frame of mouse handling, on devices without a touch screen.</summary>
    protected abstract void HandleMouse(InputState input);

    /// <summary>True when the UI keeps the pointer from panning this frame.</summary>
    protected abstract bool PanBlockedByUI { get; }

    /// <summary>True when a pan step orbits rather than slides.</summary>
    protected abstract bool PanOrbits { get; }

    /// <summary>True when the Home key may reset the camera now.</summary>
    protected virtual bool HonoursResetKey => true;

    /// <summary>Starts the automatic orbit after one second of scaled time.</summary>
    protected void StartOrbitLater() => _orbitStart = Schedule(_orbitStep ??= rotateCameraAroundModel, 1f);

    /// <summary>Ends the automatic orbit: its turn under way and a start still pending.</summary>
    protected void StopOrbit()
    {
        if (Rig is { } rig) World.Tweens.Cancel(rig.GameObject);
        _orbitStart?.Cancel();
        _orbitStart = null;
    }

    /// <summary>A linear turn of the rig to world Euler angles, the short way round.</summary>
    protected void TurnRig(Vector3 worldEuler, float seconds)
    {
        if (Rig is not { } rig) return;
        var target = MathUtil.Euler(worldEuler);
        if (rig.Parent is { } parent) target = Quaternion.Concatenate(target, Quaternion.Inverse(parent.Rotation));
        var from = rig.LocalEulerAngles;
        World.Tweens.RotateLocal(rig.GameObject, CameraRigMath.NearestEuler(from, MathUtil.ToEuler(target)), seconds);
    }

    /// <summary>One pan step with the pointer's new screen position: orbits or slides the rig once the pointer moved over 10 pixels.</summary>
    protected void PanStep(Vector2 position)
    {
        if (PanBlockedByUI || !panAllowed) return;
        var next = new Vector3(position, 0f);
        if (!wasPanningLastFrame)
        {
            lastPanPosition = next;
            wasPanningLastFrame = true;
            return;
        }
        if (!CameraRigMath.IsPanStep(lastPanPosition, next)) return;
        if (PanOrbits) Orbit(next);
        else Slide(next);
        lastPanPosition = next;
    }

    private void Orbit(Vector3 next)
    {
        if (Rig is not { } rig || cam is null) return;
        var fraction = cam.ScreenToViewportPoint(lastPanPosition) - cam.ScreenToViewportPoint(next);
        rig.EulerAngles = CameraRigMath.Orbit(rig.Rotation, new Vector2(fraction.X, fraction.Y), PanSpeed);
    }

    private void Slide(Vector3 next)
    {
        if (Rig is not { } rig || converterCam is null) return;
        var a = converterCam.ScreenToWorldPoint(next);
        var b = converterCam.ScreenToWorldPoint(lastPanPosition);
        rig.Position = CameraRigMath.Slide(rig.Position, rig.Rotation, a, b);
    }

    private void ShowModeIcon()
    {
        if (camModeIcon is not null) camModeIcon.Sprite = panRotationMode ? rotModeSprite : slideModeSprite;
    }
}
