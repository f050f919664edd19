using Engine.Core;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>The paddle: while the potentiometer is held it follows the pointer's height on the screen.</summary>
/// <remarks>
/// The screen's bottom edge maps to -4.4 and its top edge to 4.4; the paddle stops at ±3.57, just inside the walls.
/// It is a kinematic body, so moving it sweeps it through the field and it bats the ball away.
/// </remarks>
public sealed class PongPlayerScript : Behaviour
{
    /// <summary>Half the range the pointer's height maps to.</summary>
    public const float PointerReach = 4.4f;

    /// <summary>The highest (and, negated, lowest) local height of the paddle.</summary>
    public const float Limit = 3.57f;

    private bool _hintDone;

    /// <summary>A pointer graphic that shows how to move the paddle: shown with the game until the paddle first follows the pointer.</summary>
    public GameObject? moveHint;

    /// <summary>While true, the paddle follows the pointer's height.</summary>
    public bool potentiometerCliked = true;

    /// <summary>The pointer's height mapped to the paddle's range, before the clamp.</summary>
    public float mousePosY;

    /// <summary>The pointer's height on a screen mapped to the paddle's range: -4.4 at the bottom edge, 4.4 at the top.</summary>
    public static float MapPointer(float pixelsFromBottom, float screenHeight) => pixelsFromBottom / screenHeight * (2f * PointerReach) - PointerReach;

    /// <inheritdoc />
    protected override void OnEnable() => moveHint?.SetActive(!_hintDone);

    /// <inheritdoc />
    protected override void OnDisable() => moveHint?.SetActive(false);

    /// <inheritdoc />
    protected override void Update()
    {
        if (!potentiometerCliked) return;
        if (!_hintDone)
        {
            _hintDone = true;
            moveHint?.SetActive(false);
        }
        var screenHeight = World.Platform.ScreenSize.Y;
        if (screenHeight <= 0f) return;
        mousePosY = MapPointer(screenHeight - World.Input.PointerPosition.Y, screenHeight);
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Y = Math.Clamp(mousePosY, -Limit, Limit) };
    }
}
