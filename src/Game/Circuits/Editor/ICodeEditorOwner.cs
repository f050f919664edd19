namespace CircuitWorkshop.Circuits.Editor;

/// <summary>The test stage that opened the code editor: the panel's buttons run its operations.</summary>
public interface ICodeEditorOwner
{
    /// <summary>The insert button: types the sketch.</summary>
    void insertCode();

    /// <summary>The compile button.</summary>
    void compileCode();

    /// <summary>The panel's close control.</summary>
    void hideCompilerPanel();
}
