using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// Circuit 1's test: a 4-bit DIP switch into a BCD decoder and a seven-segment display. The levers set a value that the
/// display shows as a digit, or "E" past 9, while the supply is on; three lever presses after power-up complete the test.
/// </summary>
public sealed class Level1 : CircuitTestStage, IDipSwitchReceiver
{
    private const int CountedPresses = 3;

    /// <summary>The display's digit; its object is shown only while the supply is on.</summary>
    public SevenSegmentDigit SevenSegmentDisplay = null!;

    /// <summary>The levers, most significant first; blend shape 0 at weight 0 reads 1, any other weight 0.</summary>
    public MeshRenderer? btn1, btn2, btn3, btn4;

    /// <summary>The last bit string read from the levers, four characters "0" or "1".</summary>
    public string binaryCode = "";

    /// <summary>That bit string's value, 0 to 15.</summary>
    public int convertedBinaryCode;

    /// <summary>Lever presses counted at test step 1; never reset.</summary>
    public int toggleCount;

    /// <inheritdoc />
    public override string[] hintList { get; } =
    [
        "Press red button on supply to make circuit complete.",
        "Toggle buttons on DIP witch to change binary input to 7 Segment Display",
        "Press deliver Btn to deliver the order",
    ];

    /// <inheritdoc />
    protected override void EnterScene()
    {
        var levers = Parts.DipLevers;
        btn1 = levers.Length > 0 ? levers[0] : null;
        btn2 = levers.Length > 1 ? levers[1] : null;
        btn3 = levers.Length > 2 ? levers[2] : null;
        btn4 = levers.Length > 3 ? levers[3] : null;
        // Beside the segments in the display's model, so the digit shows only once the display is on the board.
        var digit = new GameObject("Digit", Parts.Segments[0].Transform.Parent!);
        digit.SetActive(false);
        SevenSegmentDisplay = digit.AddComponent(new SevenSegmentDigit { Segments = Parts.Segments });
        // The display starts with what the levers as built would show.
        update7SegmentDisplay();
        SetSupply(false);
    }

    /// <inheritdoc />
    public override void SupplyButtonClicked()
    {
        if (!PressAccepted) return;
        FirstSupplyStep();
        var on = !SupplyOn;
        SetSupply(on);
        SevenSegmentDisplay.GameObject.SetActive(on);
    }

    /// <summary>A lever press: flips the lever, recomputes the display and, at step 1, counts toward completion.</summary>
    public void DIPswitchBtn(int index)
    {
        if (UiSelected) return;
        var lever = index switch { 0 => btn1, 1 => btn2, 2 => btn3, 3 => btn4, _ => null };
        lever?.SetBlendShapeWeight(0, lever.GetBlendShapeWeight(0) != 0f ? 0f : 100f);
        update7SegmentDisplay();
        if (Step != 1) return;
        toggleCount++;
        if (toggleCount != CountedPresses) return;
        ShowStep(2);
        StartCompletion();
    }

    /// <summary>Reads the levers into <see cref="binaryCode"/> and its value, and sets the display's character.</summary>
    public void update7SegmentDisplay()
    {
        binaryCode = DipSwitchCode.Bits(AtRest(btn1), AtRest(btn2), AtRest(btn3), AtRest(btn4));
        convertedBinaryCode = DipSwitchCode.Value(binaryCode);
        SevenSegmentDisplay.text = DipSwitchCode.Shown(convertedBinaryCode);
    }

    private static bool AtRest(MeshRenderer? lever) => lever?.GetBlendShapeWeight(0) == 0f;
}
