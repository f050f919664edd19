namespace CircuitWorkshop.Circuits.Editor;

/// <summary>A sketch cut into its lines, with where each starts and how wide it shows, for the editor's line view.</summary>
/// <remarks>
/// Lines end at LF; a CR before it belongs to the line end and shows nothing. A tab shows four columns wide, as the
/// UI's text does. Positions count UTF-16 code units from the sketch's start, as the typed length does.
/// </remarks>
public sealed class SketchLines
{
    /// <summary>Columns a tab takes.</summary>
    public const int TabColumns = 4;

    private readonly int[] _starts;
    private readonly int[] _lengths;

    /// <summary>Cuts a sketch into lines.</summary>
    public SketchLines(string code)
    {
        Code = code;
        var starts = new List<int> { 0 };
        for (var i = 0; i < code.Length; i++)
        {
            if (code[i] == '\n') starts.Add(i + 1);
        }
        _starts = [.. starts];
        _lengths = new int[_starts.Length];
        for (var line = 0; line < _starts.Length; line++)
        {
            var end = line + 1 < _starts.Length ? _starts[line + 1] - 1 : code.Length;
            if (end > _starts[line] && code[end - 1] == '\r') end--;
            _lengths[line] = end - _starts[line];
            WidestColumns = Math.Max(WidestColumns, Columns(line, _lengths[line]));
        }
    }

    /// <summary>The whole sketch.</summary>
    public string Code { get; }

    /// <summary>Number of lines; a sketch that ends in a line end has an empty last line.</summary>
    public int Count => _starts.Length;

    /// <summary>Columns of the widest line.</summary>
    public int WidestColumns { get; }

    /// <summary>Position of a line's first character.</summary>
    public int Start(int line) => _starts[line];

    /// <summary>Characters of a line without its line end.</summary>
    public int Length(int line) => _lengths[line];

    /// <summary>A line's characters without its line end.</summary>
    public string Text(int line) => Code.Substring(_starts[line], _lengths[line]);

    /// <summary>The line the typed end is on when the first <paramref name="typed"/> characters are typed.</summary>
    public int LineAt(int typed)
    {
        var index = Array.BinarySearch(_starts, typed);
        return index >= 0 ? index : ~index - 1;
    }

    /// <summary>Characters of a line shown when the first <paramref name="typed"/> characters are typed (0 for a line not reached).</summary>
    public int Shown(int line, int typed) => Math.Clamp(typed - _starts[line], 0, _lengths[line]);

    /// <summary>Columns the first <paramref name="chars"/> characters of a line take.</summary>
    public int Columns(int line, int chars)
    {
        var start = _starts[line];
        var columns = 0;
        for (var i = 0; i < chars; i++) columns += Code[start + i] == '\t' ? TabColumns : 1;
        return columns;
    }
}
