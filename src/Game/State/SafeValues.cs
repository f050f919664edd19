namespace CircuitWorkshop.State;

/// <summary>
/// Guarded views of stored values for display, indexing and arithmetic. The raw properties keep whatever the file
/// holds because the office routing reads them as they are (a Level past the last circuit, a LevelStage it does not know);
/// a hand-edited file can still hold a negative Level, a stock of -7 or coins near int.MaxValue, and these views
/// keep such values from indexing past a table, showing a negative count or wrapping around on addition.
/// </summary>
public static class SafeValues
{
    /// <summary>The highest stock the gathering leaves after taking an order's components.</summary>
    public const int MaxStock = 200;

    /// <summary><see cref="GlobalValues.coins"/> as shown to the player and checked for affordability: never below 0.</summary>
    public static int Coins => Math.Max(GlobalValues.coins, 0);

    /// <summary>A component's stock as shown and counted: never below 0.</summary>
    public static int Stock(string name) => Math.Max(GlobalValues.GetStock(name), 0);

    /// <summary>Adds (or with a negative amount takes) coins, saturating at the ends of int instead of wrapping.</summary>
    public static void AddCoins(int amount) => GlobalValues.coins = (int)Math.Clamp((long)GlobalValues.coins + amount, int.MinValue, int.MaxValue);
}
