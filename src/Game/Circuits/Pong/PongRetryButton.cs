using Engine.Core;

namespace CircuitWorkshop.Circuits.Pong;

/// <summary>The retry control of the Pong game: a tap on the display while the game-over message shows sets the ball
/// moving again.</summary>
public sealed class PongRetryButton : Behaviour
{
    public BallScripts? ball;

    /// <inheritdoc />
    protected override void OnPointerDown()
    {
        if (World.Events.Selected is not null || ball is not { IsActiveAndEnabled: true, IsLost: true }) return;
        ball.Retry();
    }
}
