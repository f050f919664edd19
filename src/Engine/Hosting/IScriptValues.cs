namespace Engine.Hosting;

/// <summary>The named game values that scripts read and write with 'expect' and 'set'.</summary>
public interface IScriptValues
{
    /// <summary>Reads a value; false when no value has this name.</summary>
    bool TryGet(string name, out int value);

    /// <summary>Writes a value; returns null when done, or why it could not be written.</summary>
    string? TrySet(string name, int value);

    /// <summary>Writes several values as one save, all or none; returns null when done, or why they could not be written.</summary>
    string? TrySetAll(IReadOnlyList<(string Name, int Value)> values);
}
