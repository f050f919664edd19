namespace CircuitWorkshop.Services.Ads;

/// <summary>One house ad: a promotion of one of the game's own circuits.</summary>
public sealed record HouseAdCreative(int Circuit, string Title, string Line)
{
    /// <summary>The promotions the network serves in turn, one for each circuit of the game.</summary>
    public static readonly IReadOnlyList<HouseAdCreative> All =
    [
        new(0, "LIGHT YOUR FIRST LED", "Wire an LED to a supply and press the button: your first circuit glows."),
        new(1, "COUNT IN BINARY", "Flip a four-way DIP switch and watch the seven-segment display read it."),
        new(2, "CHASE THE LIGHTS", "Type a sketch into an Arduino Nano and send light racing along a row of LEDs."),
        new(3, "KEEP THE TIME", "Build a TFT clock that shows the day, the time and the date."),
        new(4, "PLAY PONG ON A BREADBOARD", "Put Pong on a TFT screen and steer the paddle with a potentiometer."),
    ];
}
