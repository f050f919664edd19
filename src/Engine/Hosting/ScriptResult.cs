namespace Engine.Hosting;

/// <summary>How a script run ended: passed, or the step that failed and why.</summary>
public sealed record ScriptResult(string File, ScriptStep? FailedStep, string? Reason)
{
    /// <summary>True when every step passed.</summary>
    public bool Passed => FailedStep is null;

    /// <summary>The failure as "file:line: text: reason", or "passed".</summary>
    public override string ToString() => Passed ? $"{File}: passed" : $"{File}:{FailedStep!.Line}: {ScriptSyntaxException.Shorten(FailedStep.Text)}: {Reason}";
}
