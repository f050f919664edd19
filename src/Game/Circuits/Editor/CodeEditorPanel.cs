using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Circuits.Editor;

/// <summary>
/// The Arduino code editor of the workshop: a window (the panel's child 1) with the code view, the insert and compile
/// buttons, the typing progress and a close control. The stage that opens it owns what its buttons do.
/// </summary>
/// <remarks>Sits on the panel's root object, which is inactive while the editor is closed.</remarks>
public sealed class CodeEditorPanel : Behaviour
{
    private int _percent;

    public Button insertCodeBtn = null!;

    /// <summary>The compile button; hidden until a sketch has been typed.</summary>
    public Button compileBtn = null!;

    /// <summary>The close control at the window's corner.</summary>
    public Button closeBtn = null!;

    /// <summary>The editor's code view.</summary>
    public CodeView compilerText = null!;

    /// <summary>The progress group, shown only while or after typing.</summary>
    public GameObject progressGroup = null!;

    /// <summary>The progress lines "0% Completed" to "100% Completed" in the progress group, laid out once; only the current one is shown.</summary>
    /// <remarks>Switching lines rather than retyping one keeps the typing frames free of new strings.</remarks>
    public Text[] progressLines = [];

    /// <summary>The bar that fills with the typing.</summary>
    public Image progressFill = null!;

    /// <summary>The sketch's file name in the title bar.</summary>
    public Text fileName = null!;

    /// <summary>The stage that opened the editor last, whose operations its buttons run.</summary>
    public ICodeEditorOwner? Owner { get; private set; }

    /// <summary>The progress line shown now.</summary>
    public Text percentageText => progressLines[_percent];

    /// <summary>Gives the view a stage's sketch ahead of opening, so opening and typing build nothing.</summary>
    public void Prepare(string code) => compilerText.SetCode(code);

    /// <summary>Opens the editor for a stage: shows its sketch as typed so far (or nothing when cleared), the insert button, no progress.</summary>
    public void Open(ICodeEditorOwner owner, string code, string sketchName, bool clear)
    {
        Show(owner, code, sketchName, typing: false);
        if (clear) compilerText.ShowTyped(0);
    }

    /// <summary>Opens the editor for a stage whose typing runs on: no insert button, the progress shown.</summary>
    /// <remarks>The stage then shows the typing where it has got to.</remarks>
    public void OpenTyping(ICodeEditorOwner owner, string code, string sketchName) => Show(owner, code, sketchName, typing: true);

    /// <summary>Typing begins: the insert button goes and the progress group shows, from nothing.</summary>
    public void BeginTyping()
    {
        insertCodeBtn.GameObject.SetActive(false);
        ShowProgress(0f, 0);
        progressGroup.SetActive(true);
    }

    /// <summary>Shows the first characters of the sketch and the typing's progress (0 to 1) with its percentage.</summary>
    public void ShowTyped(int characters, float progress, int percent)
    {
        compilerText.ShowTyped(characters);
        ShowProgress(progress, percent);
    }

    public void ShowCompileButton() => compileBtn.GameObject.SetActive(true);

    /// <summary>Shrinks the window away (with the click) and hands the panel's root to <paramref name="closed"/>.</summary>
    public void Close(Action<GameObject> closed) => PanelTransition.Hide(GameObject, closed);

    /// <summary>The insert button's handler.</summary>
    public void InsertPressed() => Owner?.insertCode();

    /// <summary>The compile button's handler.</summary>
    public void CompilePressed() => Owner?.compileCode();

    /// <summary>The close control's handler.</summary>
    public void ClosePressed() => Owner?.hideCompilerPanel();

    private void Show(ICodeEditorOwner owner, string code, string sketchName, bool typing)
    {
        Owner = owner;
        compilerText.SetCode(code);
        fileName.Content = sketchName;
        PanelTransition.Show(GameObject, click: false);
        insertCodeBtn.GameObject.SetActive(!typing);
        progressGroup.SetActive(typing);
    }

    private void ShowProgress(float progress, int percent)
    {
        progressFill.FillAmount = progress;
        percent = Math.Clamp(percent, 0, progressLines.Length - 1);
        if (percent == _percent) return;
        progressLines[_percent].GameObject.SetActive(false);
        progressLines[percent].GameObject.SetActive(true);
        _percent = percent;
    }
}
