using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Circuits.Editor;

/// <summary>The code editor's dark colours and its monospace texts.</summary>
public static class CodeEditorLook
{
    /// <summary>The font of code and line numbers.</summary>
    public const FontKind CodeFont = Theme.CodeFont;

    /// <summary>Behind the code.</summary>
    public static readonly Color CodeBackground = Color.FromHex("#1B2230");

    /// <summary>Behind the line numbers.</summary>
    public static readonly Color GutterBackground = Color.FromHex("#151B26");

    public static readonly Color LineNumber = Color.FromHex("#6D7A8E");

    /// <summary>Code that no colour span covers.</summary>
    public static readonly Color PlainCode = SyntaxColouring.Colour(SyntaxKind.Plain);

    /// <summary>The caret at the typed end.</summary>
    public static readonly Color Caret = Theme.Accent;

    /// <summary>The scroll bars' tracks over the code.</summary>
    public static readonly Color ScrollTrack = Color.FromHex("#FFFFFF").WithAlpha(0.10f);

    /// <summary>The scroll bars' thumbs.</summary>
    public static readonly Color ScrollHandle = Color.FromHex("#A3B0C6").WithAlpha(0.9f);

    /// <summary>The window's frame and toolbar.</summary>
    public static readonly Color Frame = Color.FromHex("#263247");

    /// <summary>A single line of monospace text that neither wraps nor shrinks, laid out at its own size.</summary>
    public static Text MonoLine(Transform parent, string name, string content, float size, Color color, TextAlignment alignment)
    {
        var obj = new GameObject(name, parent);
        var text = obj.AddComponent<Text>();
        text.Font = CodeFont;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        text.Overflow = TextOverflow.Overflow;
        text.Content = content;
        return text;
    }
}
