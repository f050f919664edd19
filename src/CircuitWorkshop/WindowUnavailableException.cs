namespace CircuitWorkshop.App;

/// <summary>Thrown instead of opening a window that cannot work: no display, or fonts missing or damaged. Its message is one line for the player.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
