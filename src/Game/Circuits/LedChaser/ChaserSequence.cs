namespace CircuitWorkshop.Circuits;

/// <summary>
/// The LED chaser's run: one lit LED a step, a pass from end to end of the row of eight, forward from LED 0 or
/// backward from LED 7; the ends stay lit for two steps, the last of one pass and the first of the next.
/// </summary>
public static class ChaserSequence
{
    /// <summary>The LEDs in the row.</summary>
    public const int RowLength = 8;

    /// <summary>Steps in one pass.</summary>
    public const int PassLength = RowLength;

    /// <summary>The LED lit at a step (0 to <see cref="PassLength"/> − 1) of a forward or backward pass.</summary>
    public static int LedAt(int step, bool forward) => forward ? step : RowLength - 1 - step;
}
