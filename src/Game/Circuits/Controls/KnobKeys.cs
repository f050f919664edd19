using CircuitWorkshop.Circuits.Pong;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace CircuitWorkshop.Circuits.Controls;

/// <summary>The potentiometer from the keyboard: a press of the Up or Down arrow moves the paddle a step up or down, and holding it keeps it moving, as turning the knob would.</summary>
/// <remarks>Holding an arrow lets go of the pointer's hold on the paddle; arrows that step a focused slider are left to it.</remarks>
public sealed class KnobKeys : Behaviour
{
    /// <summary>Paddle heights a second while an arrow is held: the whole travel in about a second.</summary>
    public const float Speed = 2f * PongPlayerScript.Limit;

    /// <summary>How far one press moves the paddle before holding takes over.</summary>
    public const float TapStep = PongPlayerScript.Limit / 4f;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = World.Input;
        var tapped = (input.GetKeyDown(Key.Up) ? 1 : 0) - (input.GetKeyDown(Key.Down) ? 1 : 0);
        var held = (input.GetKey(Key.Up) ? 1 : 0) - (input.GetKey(Key.Down) ? 1 : 0);
        if ((tapped == 0 && held == 0) || GetComponent<HoverLabel>() is not { IsActiveAndEnabled: true }) return;
        if (World.Focus.Focused?.GetComponent<IMoveHandler>() is not null || BoardKeys.IsCoveredByUi(GameObject)) return;
        if (GetComponent<PotentiometerPongGame>()?.player is not { IsActiveAndEnabled: true } paddle) return;
        paddle.potentiometerCliked = false;
        var local = paddle.Transform.LocalPosition;
        var move = tapped != 0 ? tapped * TapStep : held * Speed * World.Clock.DeltaTime;
        var height = Math.Clamp(local.Y + move, -PongPlayerScript.Limit, PongPlayerScript.Limit);
        paddle.Transform.LocalPosition = local with { Y = height };
    }
}
