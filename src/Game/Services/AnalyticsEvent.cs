namespace CircuitWorkshop.Services;

/// <summary>One design event as it was recorded: the device time and the full identifier.</summary>
public readonly record struct AnalyticsEvent(DateTime Time, string Identifier);
