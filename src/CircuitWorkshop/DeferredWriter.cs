using System.Text;

namespace CircuitWorkshop.App;

/// <summary>A writer that gets the writer it forwards to only when first used.</summary>
public sealed class DeferredWriter(Func<TextWriter> open) : TextWriter
{
    private readonly Lazy<TextWriter> _target = new(open, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <inheritdoc />
    public override Encoding Encoding => _target.Value.Encoding;

    /// <inheritdoc />
    public override void Write(char value) => _target.Value.Write(value);

    /// <inheritdoc />
    public override void Write(string? value) => _target.Value.Write(value);

    /// <inheritdoc />
    public override void Write(char[] buffer, int index, int count) => _target.Value.Write(buffer, index, count);

    /// <inheritdoc />
    public override void WriteLine(string? value) => _target.Value.WriteLine(value);

    /// <inheritdoc />
    public override void Flush()
    {
        if (_target.IsValueCreated) _target.Value.Flush();
    }
}
