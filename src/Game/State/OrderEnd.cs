namespace CircuitWorkshop.State;

/// <summary>
/// The stored moves that end an order. Each is one save of every value it changes, so a crash leaves the order either
/// as it was or wholly moved on: never paid with its stage still open, never a next level with the old stage.
/// </summary>
public static class OrderEnd
{
    /// <summary>The stored stage while the order is being assembled and tested; the payment closes it.</summary>
    public const int AssemblyStage = 3;

    /// <summary>The stage that starts the next order's story at once.</summary>
    public const int NextStoryStage = 1;

    /// <summary>
    /// Pays the order's reward and closes its stage, once: only while the stored stage is still the assembly stage, so a
    /// restart of the tested workshop or a new start after a crash cannot pay the same order again. True when paid.
    /// </summary>
    public static bool Pay()
    {
        if (GlobalValues.LevelStage != AssemblyStage) return false;
        var paid = (int)Math.Clamp((long)GlobalValues.coins + GlobalValues.levelReward, int.MinValue, int.MaxValue);
        GlobalValues.Store.SetInts((GlobalValues.Keys.Coins, paid), (GlobalValues.Keys.LevelStage, 0));
        return true;
    }

    /// <summary>Leaves the order: no reward pending, the given stage, and the next level when the order was completed.</summary>
    public static void Leave(int stage, bool nextLevel)
    {
        var level = nextLevel ? (int)Math.Min((long)GlobalValues.Level + 1, int.MaxValue) : GlobalValues.Level;
        GlobalValues.Store.SetInts((GlobalValues.Keys.LevelReward, 0), (GlobalValues.Keys.LevelStage, stage), (GlobalValues.Keys.Level, level));
    }
}
