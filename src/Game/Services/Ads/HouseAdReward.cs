namespace CircuitWorkshop.Services.Ads;

/// <summary>The reward an ad unit grants when the player has watched an ad through.</summary>
public sealed record HouseAdReward(double Amount, string Type)
{
    /// <summary>What every house ad unit grants; the game decides what a reward is worth.</summary>
    public static readonly HouseAdReward Default = new(1, "Reward");
}
