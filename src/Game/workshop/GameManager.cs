using System.Collections;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Workshop;

/// <summary>The workshop's controller: loads the level, fills the scroller, completes the assembly, pays the reward and leaves the scene.</summary>
public sealed class GameManager : Behaviour
{
    /// <summary>The orthographic camera looking straight down on the board while assembling; switched off at completion.</summary>
    public Camera? topViewCamera;

    /// <summary>The camera controller on the same object.</summary>
    public CameraManager? cameraScript;

    /// <summary>The level object, set by the level load.</summary>
    public Transform? CurrLevel;

    /// <summary>False until the last component is placed.</summary>
    public bool assemblingCompleted;

    /// <summary>The test step of the circuit; also the index of the hint that <see cref="showHint"/> shows.</summary>
    public int currHint;

    /// <summary>The hint texts of the circuit, handed over by its test stage.</summary>
    public string[] hintsList = [];

    /// <summary>The Arduino code editor panel that the programmable circuits open.</summary>
    public CircuitWorkshop.Circuits.Editor.CodeEditorPanel? codeEditor;

    /// <summary>Shows the hint at <see cref="currHint"/> for two seconds, unless a hint is on screen.</summary>
    public void showHint()
    {
    }

    /// <summary>The testing-complete sequence; start it on this behaviour. Runs once per assembled level.</summary>
    public IEnumerator testingCompleteDeeds()
    {
        yield break;
    }
}
