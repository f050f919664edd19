using CircuitWorkshop.Circuits;

namespace CircuitWorkshop.Services.Ads;

/// <summary>One house ad: a promotion of one of the game's own circuits.</summary>
public sealed record HouseAdCreative(int Circuit, string Title, string Line)
{
    /// <summary>The promotions the network serves in turn, one for each circuit of the game.</summary>
    public static readonly IReadOnlyList<HouseAdCreative> All =
        [.. CircuitTable.All.Select((circuit, level) => new HouseAdCreative(level, circuit.Ad.Title, circuit.Ad.Line))];
}
