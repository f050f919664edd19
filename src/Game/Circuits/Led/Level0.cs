using System.Collections;
using CircuitWorkshop.Gathering;
using Engine.Rendering;
using Engine.Timing;

namespace CircuitWorkshop.Circuits;

/// <summary>Circuit 0's test: the supply's red button lights the LED with a short fade and switches it off again.</summary>
public sealed class Level0 : CircuitTestStage
{
    private const string EmissionProperty = "_EmissionColor";
    private const float FadeStepAmount = 0.1f;
    private static readonly WaitSeconds FadeStep = new(0.05f);

    /// <summary>The LED; its own material instance is recoloured.</summary>
    public MeshRenderer? meshLED;

    /// <summary>The glowing-LED material, put on the LED (as a copy of its own) each time the supply goes on.</summary>
    public Material? REDGlow;

    /// <summary>Current glow of the LED, 0 to about 1.</summary>
    public float intensity;

    /// <summary>Set by the first accepted supply press; completion is started while it is true.</summary>
    public bool buttonClicked;

    /// <inheritdoc />
    public override string[] hintList { get; } =
    [
        "Press red button on supply to make LED glow",
        "Press deliver Btn to deliver the order",
    ];

    /// <inheritdoc />
    protected override void EnterScene()
    {
        meshLED = Parts.Leds.Length > 0 ? Parts.Leds[0] : null;
        REDGlow = Parts.RedGlow;
    }

    /// <inheritdoc />
    public override void SupplyButtonClicked()
    {
        if (!PressAccepted) return;
        FirstSupplyStep();
        buttonClicked = true;
        StartCompletion();

        bool up;
        if (SupplyOn)
        {
            SetSupply(false);
            intensity = 1f;
            up = false;
        }
        else
        {
            SetSupply(true);
            if (meshLED is not null && REDGlow is not null) meshLED.Material = REDGlow.Clone();
            intensity = 0.01f;
            up = true;
        }
        StopAllSequences();
        StartSequence(toggleLEDstatus(up));
    }

    /// <summary>Starts a fade up without stopping one that runs; for binding in the scene.</summary>
    public void supplyBtnGlow()
    {
        if (UiSelected) return;
        StartSequence(toggleLEDstatus(true));
    }

    /// <summary>Fades the LED in 0.05 s steps of 0.1, up until it reaches 1 or down until it passes 0.</summary>
    public IEnumerator toggleLEDstatus(bool status)
    {
        while (true)
        {
            yield return FadeStep;
            intensity += status ? FadeStepAmount : -FadeStepAmount;
            meshLED?.Material?.SetColor(EmissionProperty, new Color(intensity, 0f, 0f, intensity));
            if (status ? intensity >= 1f : intensity <= 0f) yield break;
        }
    }
}
