using CircuitWorkshop.Circuits.Pong;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>The potentiometer from the keyboard: while the Up or Down arrow is held the paddle moves up or down, as turning the knob would.</summary>
/// <remarks>Holding an arrow lets go of the pointer's hold on the paddle; arrows that step a focused slider are left to it.</remarks>
public sealed class KnobKeys : Behaviour
{
    /// <summary>Paddle heights a second while an arrow is held: the whole travel in about a second.</summary>
    public const float Speed = 2f * PongPlayerScript.Limit;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = World.Input;
        var direction = (input.GetKey(Key.Up) ? 1 : 0) - (input.GetKey(Key.Down) ? 1 : 0);
        if (direction == 0 || GetComponent<HoverLabel>() is not { IsActiveAndEnabled: true }) return;
        if (World.Focus.Focused?.GetComponent<IMoveHandler>() is not null || BoardKeys.IsCoveredByUi(GameObject)) return;
        if (GetComponent<PotentiometerPongGame>()?.player is not { IsActiveAndEnabled: true } paddle) return;
        paddle.potentiometerCliked = false;
        var local = paddle.Transform.LocalPosition;
        var height = Math.Clamp(local.Y + direction * Speed * World.Clock.DeltaTime, -PongPlayerScript.Limit, PongPlayerScript.Limit);
        paddle.Transform.LocalPosition = local with { Y = height };
    }
}
