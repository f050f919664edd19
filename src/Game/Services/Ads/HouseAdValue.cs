namespace CircuitWorkshop.Services.Ads;

/// <summary>What a shown ad earned: house ads promote the game itself, so always nothing.</summary>
public sealed record HouseAdValue(long ValueMicros, string CurrencyCode)
{
    /// <summary>What every house-ad impression is worth: zero.</summary>
    public static readonly HouseAdValue Nothing = new(0, "USD");
}
