using CircuitWorkshop.Circuits.Schematics;
using Engine.Core;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// One circuit of the game as the rest of the game sees it: how its level model is built (given its level), which test stage drives it,
/// the range its price is drawn from (lower bound included, upper excluded), the client's order for it, its house ad and
/// its schematic sheet.
/// </summary>
public sealed record Circuit(Func<World, int, GameObject> BuildModel, Action<GameObject> AttachTestStage, (int Min, int Max) Price, string Order,
    CircuitAd Ad, CircuitSheet Sheet)
{
    /// <summary>A circuit whose test stage is a behaviour of type <typeparamref name="TStage"/> on the level object.</summary>
    public static Circuit Of<TStage>(Func<World, int, GameObject> buildModel, (int Min, int Max) price, string order, CircuitAd ad, CircuitSheet sheet)
        where TStage : Component, new() =>
        new(buildModel, level => level.AddComponent<TStage>(), price, order, ad, sheet);
}

/// <summary>The house ad that promotes a circuit: its title and one line.</summary>
public readonly record struct CircuitAd(string Title, string Line);
