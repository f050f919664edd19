namespace CircuitWorkshop.Circuits.Pong;

/// <summary>Receives the end of a Pong game from its ball.</summary>
public interface IPongGameReceiver
{
    /// <summary>A game has ended: the ball was missed or the score reached its end.</summary>
    void stopPongGame();
}
