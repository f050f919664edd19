using System.Collections;
using CircuitWorkshop.Gathering;
using Engine.Rendering;
using Engine.Timing;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// Circuit 2's test: an Arduino Nano running a single lit LED along a row of eight and back. Once the sketch is
/// compiled, the Nano's button starts the chaser and completes the test; the supply stops and restarts it.
/// </summary>
public sealed class Level2 : ArduinoTestStage
{
    private const string EmissionProperty = "_EmissionColor";
    private static readonly Color Lit = new(1f, 0f, 0f, 1f);
    private static readonly Color Dark = new(0f, 0f, 0f, 0f);

    /// <summary>The eight LEDs in row order.</summary>
    public MeshRenderer[] LEDs = [];

    /// <summary>The chaser's step: 0.1 s of scaled time.</summary>
    public WaitSeconds? delayTime;

    /// <summary>Direction of the next pass: true runs LED 0 to 7, false 7 to 0. Kept when the chaser stops.</summary>
    public bool goingForward;

    /// <summary>True while the supply is on.</summary>
    public bool supplyBtnClk;

    /// <inheritdoc />
    public override string[] hintList { get; } =
    [
        "Press red button on supply to make circuit complete.",
        "Tab Arduino to open Code editor. Then inser code and compile.",
        "Toggle buttons on Arduino Nano to start LED chasing a line",
        "Press deliver Btn to deliver the order.",
    ];

    /// <inheritdoc />
    protected override string SketchName => "LedChaser.ino";

    /// <inheritdoc />
    protected override bool GuardsSelectionWhenOpening => true;

    /// <inheritdoc />
    protected override string CreateSketch() => LedChaserSketch.Text;

    /// <inheritdoc />
    protected override void EnterScene()
    {
        delayTime = new WaitSeconds(0.1f);
        LEDs = Parts.Leds;
        SetSupply(false);
        goingForward = true;
        DarkenAll();
    }

    /// <inheritdoc />
    public override void SupplyButtonClicked()
    {
        if (!PressAccepted) return;
        FirstSupplyStep();
        if (SupplyOn)
        {
            supplyBtnClk = false;
            SetSupply(false);
            StopAllSequences();
            DarkenAll();
            return;
        }
        SetSupply(true);
        supplyBtnClk = true;
        if (Step >= 3)
        {
            DarkenAll();
            StartSequence(LEDchaser());
        }
    }

    /// <summary>The Nano's button: after compiling, (re)starts the chaser and completes the test.</summary>
    public override void ArduinoBtnClicked()
    {
        if (UiSelected || Step <= 1) return;
        MoveToStep(3);
        StopAllSequences();
        DarkenAll();
        StartSequence(LEDchaser());
        StartCompletion();
    }

    /// <summary>The chaser: passes end to end, one LED lit at a time, each a step long, until the supply goes off.</summary>
    /// <remarks>The ends stay lit for two steps, the last of one pass and the first of the next.</remarks>
    public IEnumerator LEDchaser()
    {
        while (supplyBtnClk)
        {
            for (var step = 0; step < ChaserSequence.PassLength; step++)
            {
                if (step > 0) Light(ChaserSequence.LedAt(step - 1, goingForward), false);
                Light(ChaserSequence.LedAt(step, goingForward), true);
                yield return delayTime;
            }
            goingForward = !goingForward;
        }
    }

    private void DarkenAll()
    {
        for (var i = 0; i < LEDs.Length; i++) Light(i, false);
    }

    private void Light(int index, bool on)
    {
        if (index < LEDs.Length) LEDs[index].Material?.SetColor(EmissionProperty, on ? Lit : Dark);
    }
}
