using CircuitWorkshop.Circuits;
using CircuitWorkshop.Ui;
using CircuitWorkshop.Workshop;
using Engine.Core;

namespace CircuitWorkshop.Practice;

/// <summary>
/// How a practice ends in the workshop: a passed test pays nothing and makes the deliver button ready; delivering
/// shows the practice's own end panel, whose buttons build the circuit again or go home, storing nothing.
/// </summary>
public sealed class PracticeEnd : Behaviour
{
    /// <summary>Said when the practised circuit passes its test.</summary>
    public const string PassedText = "The circuit works! Press deliver to finish the practice.";

    /// <summary>The workshop controller.</summary>
    public GameManager? manager;

    /// <summary>The practice's end panel; child 1 is its card.</summary>
    public GameObject? panel;

    /// <summary>The test is passed: the deliver button becomes pressable and pulses, and the camera may pan again.</summary>
    public void Passed()
    {
        if (manager is not null) manager.ReadyToDeliver(PassedText);
        else Toast.current?.ShowToastAnimatedText(PassedText, "CONGRATS");
    }

    /// <summary>Records a delivered order's circuit for the bench; a practice records nothing.</summary>
    public static void RecordDelivery()
    {
        if (!PracticeBench.IsOn) DeliveredCircuits.Record(CircuitTable.Current);
    }
}
