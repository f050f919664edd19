using System.Numerics;
using CircuitWorkshop.Workshop;
using Engine.Core;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>The potentiometer as the Pong controller: holding it lets the paddle follow the pointer, letting go
/// freezes the paddle; the knob turns with the paddle's height.</summary>
/// <remarks>
/// Sits on the potentiometer and on its knob (which has a collider of its own); only one of them turns the knob.
/// While it is held, the workshop camera does not pan, so that dragging up and down moves the paddle alone.
/// </remarks>
public sealed class PotentiometerPongGame : Behaviour
{
    /// <summary>How far the knob turns from the middle to either end of the paddle's travel, in degrees.</summary>
    public const float KnobSweep = 135f;

    private float _turnedFor = float.NaN;
    private Quaternion _knobRest;
    private bool _held;
    private WorkshopCameraController? _camera;

    /// <summary>The paddle.</summary>
    public PongPlayerScript? player;

    /// <summary>The knob this one turns, or null.</summary>
    public Transform? knob;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (knob is not null) _knobRest = knob.LocalRotation;
    }

    /// <inheritdoc />
    protected override void OnPointerDown()
    {
        if (player is null) return;
        player.potentiometerCliked = true;
        _held = true;
        _camera ??= World.MainCamera?.GetComponent<WorkshopCameraController>();
    }

    /// <inheritdoc />
    protected override void OnPointerUp()
    {
        if (player is not null) player.potentiometerCliked = false;
        _held = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The camera opens panning again at each press; this holds it shut for the rest of this one.
        if (_held && _camera is not null) _camera.panAllowed = false;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (knob is null || player is null) return;
        var height = player.Transform.LocalPosition.Y;
        if (height == _turnedFor) return;
        _turnedFor = height;
        // Turning clockwise, seen from above, raises the paddle.
        var degrees = -height / PongPlayerScript.Limit * KnobSweep;
        knob.LocalRotation = _knobRest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }
}
