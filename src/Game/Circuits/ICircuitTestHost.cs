using CircuitWorkshop.Circuits.Editor;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// What a circuit's test stage needs from the bench it is tested on: whether the board is assembled, the test's step
/// with its hints, the code editor, and the report that the test is passed. The workshop's controller is one; a test
/// can put a fake on the main camera and drive a circuit without the workshop.
/// </summary>
public interface ICircuitTestHost
{
    /// <summary>True once the last piece is placed; presses on the board count only then.</summary>
    bool AssemblyComplete { get; }

    /// <summary>The test's step; also the index of the hint the bench shows.</summary>
    int Step { get; }

    /// <summary>The code editor that the programmable circuits open, or null where the bench has none.</summary>
    CodeEditorPanel? CodeEditor { get; }

    /// <summary>Takes the circuit's hints, in step order; the stage hands them over when it enters the scene.</summary>
    void TakeHints(string[] hints);

    /// <summary>Moves the test to a step and shows its hint; a hint still on screen takes the new step's text.</summary>
    void ShowStep(int step);

    /// <summary>Moves the test to a step without a new hint; a hint still on screen takes the new step's text.</summary>
    void MoveToStep(int step);

    /// <summary>The circuit's test is passed. Reporting it again is harmless: the bench acts on it once.</summary>
    void TestPassed();
}
