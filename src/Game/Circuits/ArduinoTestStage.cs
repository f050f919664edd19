using CircuitWorkshop.Circuits.Editor;
using CircuitWorkshop.Ui;
using Engine.Core;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// The test stage of a circuit with an Arduino Nano: tapping the board at step 1 opens the code editor, which types the
/// stage's sketch in 5 s; compiling moves the test to step 2 and closes the editor.
/// </summary>
/// <remarks>
/// Typing runs on while the editor is closed; opening it again shows the typing where it has got to.
/// </remarks>
/// <remarks>
/// The editor is the workshop's one <see cref="CodeEditorPanel"/>, reached through the bench. Its toast
/// "Code successfully compiled." follows only a compile: closing it any other way says nothing.
/// </remarks>
public abstract class ArduinoTestStage : CircuitTestStage, IArduinoReceiver, IArduinoButtonReceiver, ICodeEditorOwner
{
    /// <summary>Seconds the sketch takes to type.</summary>
    public const float TypingSeconds = 5f;

    private const string CompiledMessage = "Code successfully compiled.";
    private const string CompiledHeading = "CONGRATS";

    private readonly Action<GameObject> _closed;
    private TypingProgress? _typing;
    private bool _compiled;

    /// <summary>True while the editor is open for this stage; false as soon as it starts closing.</summary>
    public bool compilerPanelOpen;

    /// <summary>The sketch the editor types, made when the stage is created.</summary>
    public string compilerCode = "";

    /// <summary>The editor panel, or null where the scene has none.</summary>
    public CodeEditorPanel? compilerPanel => GMref?.CodeEditor;

    /// <summary>Caches the closing callback so closing makes no delegate.</summary>
    protected ArduinoTestStage() => _closed = setObjectFalse;

    /// <summary>True while the sketch is being typed, whether the editor is open or not.</summary>
    public bool IsTyping => _typing is { IsRunning: true };

    /// <summary>The sketch's file name in the editor's title bar.</summary>
    protected abstract string SketchName { get; }

    /// <summary>True when a tap on the board is ignored while a UI element is selected.</summary>
    protected virtual bool GuardsSelectionWhenOpening => false;

    /// <summary>True when the editor opens empty rather than with what was typed before.</summary>
    protected virtual bool ClearsEditorWhenOpening => false;

    /// <summary>Makes the stage's sketch; called once, when the stage is created.</summary>
    protected abstract string CreateSketch();

    /// <inheritdoc />
    protected override void Awake()
    {
        compilerCode = CreateSketch();
        base.Awake();
    }

    /// <inheritdoc />
    protected override void Start() => compilerPanel?.Prepare(compilerCode);

    /// <inheritdoc />
    protected override void Update()
    {
        if (_typing is not { IsRunning: true }) return;
        var value = _typing.Advance();
        if (_typing.IsRunning) updateText(value);
        else Typed();
    }

    /// <inheritdoc />
    public abstract void ArduinoBtnClicked();

    /// <summary>A tap on the Arduino board: opens the editor at step 1.</summary>
    public void ArduinoCliked()
    {
        if (compilerPanelOpen || Step != 1) return;
        if (GuardsSelectionWhenOpening && UiSelected) return;
        showCompilerPanel();
        compilerPanelOpen = true;
    }

    /// <summary>
    /// Opens the editor: while typing runs, the typing where it has got to; otherwise the sketch as typed so far (or an
    /// empty editor) with the insert button and no progress.
    /// </summary>
    public void showCompilerPanel()
    {
        if (compilerPanel is null) return;
        if (IsTyping)
        {
            compilerPanel.OpenTyping(this, compilerCode, SketchName);
            updateText(_typing!.Value);
        }
        else
        {
            compilerPanel.Open(this, compilerCode, SketchName, ClearsEditorWhenOpening);
        }
    }

    /// <summary>The insert button: types the sketch from its first character over 5 s of scaled time.</summary>
    public void insertCode()
    {
        compilerPanel?.BeginTyping();
        _typing ??= new TypingProgress(World.Clock, TypingSeconds);
        _typing.Begin();
        updateText(0f);
    }

    /// <summary>Shows the typed part of the sketch for a typing progress of 0 to 1, and its percentage.</summary>
    public void updateText(float value)
    {
        var characters = (int)(compilerCode.Length * value);
        compilerPanel?.ShowTyped(characters, value, (int)(value * 100f));
    }

    public void showCompileCodeBtn() => compilerPanel?.ShowCompileButton();

    /// <summary>The compile button: at step 1, moves the test to step 2 with its hint and closes the editor.</summary>
    public void compileCode()
    {
        if (Step != 1) return;
        _compiled = true;
        ShowStep(2);
        hideCompilerPanel();
    }

    /// <summary>Closes the editor with the click and the shrinking window; the stage counts it closed at once.</summary>
    public void hideCompilerPanel()
    {
        if (!compilerPanelOpen || compilerPanel is null) return;
        compilerPanelOpen = false;
        compilerPanel.Close(_closed);
    }

    /// <summary>The end of the closing: the compile's toast when the sketch was compiled, then the panel goes.</summary>
    public void setObjectFalse(GameObject panel)
    {
        if (_compiled) Toast.current?.ShowToastAnimatedText(CompiledMessage, CompiledHeading);
        panel.SetActive(false);
    }

    private void Typed()
    {
        updateText(1f);
        showCompileCodeBtn();
    }
}
