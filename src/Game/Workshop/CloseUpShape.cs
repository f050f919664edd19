namespace CircuitWorkshop.Workshop;

/// <summary>The shape of the test close-up's picture.</summary>
public enum CloseUpShape
{
    /// <summary>A little wider than tall: a single LED and the board round it.</summary>
    Landscape,

    /// <summary>A long strip: a row of LEDs, or the DIP switch with the digit it sets.</summary>
    Wide,

    /// <summary>Taller than wide: the TFT's screen.</summary>
    Portrait,
}
