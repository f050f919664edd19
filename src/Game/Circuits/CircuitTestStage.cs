using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// What every circuit's test stage shares: the bench it is tested on, the level's hints, the UI-selection guard,
/// the supply's power state (blend shape 0 of its button: 0 off, 100 on) and the start of completion.
/// </summary>
/// <remarks>Sits on the level object beside <see cref="LevelParts"/>. Outside the workshop (the gathering scene
/// also loads the model) there is no bench, and every press is ignored.</remarks>
public abstract class CircuitTestStage : Behaviour, ISupplyButtonReceiver
{
    /// <summary>The bench, found through the main camera (the workshop's controller there); null outside the workshop.</summary>
    public ICircuitTestHost? GMref;

    /// <summary>The level's named parts.</summary>
    protected LevelParts Parts { get; private set; } = null!;

    /// <summary>The level's fixed hints, in step order.</summary>
    public abstract string[] hintList { get; }

    /// <summary>The supply's button; blend shape 0 is its travel.</summary>
    protected MeshRenderer SupplyMesh => Parts.SupplyButton;

    /// <summary>True while the supply's button is held down (a non-zero weight).</summary>
    protected bool SupplyOn => SupplyMesh.GetBlendShapeWeight(0) != 0f;

    /// <summary>True while a UI element is selected: a press on the board is then ignored.</summary>
    protected bool UiSelected => World.Events.Selected is not null;

    /// <summary>True when a board press counts: nothing selected in the UI and the assembly complete.</summary>
    protected bool PressAccepted => !UiSelected && GMref is { AssemblyComplete: true };

    /// <inheritdoc />
    protected override void Awake()
    {
        Parts = GetComponent<LevelParts>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no level parts.");
        GMref = World.MainCamera?.GetComponent<ICircuitTestHost>();
        GMref?.TakeHints(hintList);
        EnterScene();
    }

    /// <summary>What the stage does when the level object enters the scene, after the hints are handed over.</summary>
    protected virtual void EnterScene() { }

    /// <inheritdoc />
    public abstract void SupplyButtonClicked();

    /// <summary>Moves the test to a step and shows that step's hint.</summary>
    protected void ShowStep(int step) => GMref?.ShowStep(step);

    /// <summary>Moves the test to a step without a new hint.</summary>
    protected void MoveToStep(int step) => GMref?.MoveToStep(step);

    /// <summary>The test's step; 0 where there is no bench.</summary>
    protected int Step => GMref?.Step ?? 0;

    /// <summary>The supply press's first step: the first accepted press moves the test to step 1 and shows its hint.</summary>
    protected void FirstSupplyStep()
    {
        if (GMref is { Step: <= 0 }) ShowStep(1);
    }

    /// <summary>Switches the supply's button and its lit 5 V readout.</summary>
    protected void SetSupply(bool on)
    {
        SupplyMesh.SetBlendShapeWeight(0, on ? 100f : 0f);
        Parts.SupplyReadout.SetActive(on);
    }

    /// <summary>Tells the bench the test is passed (it acts on that once).</summary>
    protected void StartCompletion() => GMref?.TestPassed();
}
