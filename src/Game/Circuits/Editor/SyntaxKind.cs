namespace CircuitWorkshop.Circuits.Editor;

/// <summary>What a stretch of sketch text is, for its colour in the editor.</summary>
public enum SyntaxKind
{
    /// <summary>Names, operators and punctuation.</summary>
    Plain,
    /// <summary>C and C++ keywords and type names.</summary>
    Keyword,
    /// <summary>The Arduino core's functions and constants.</summary>
    Builtin,
    /// <summary>Integer and decimal literals.</summary>
    Number,
    /// <summary>String and character literals, and the header name of an include.</summary>
    String,
    /// <summary>Line and block comments.</summary>
    Comment,
    /// <summary>Preprocessor directives.</summary>
    Preprocessor,
}
