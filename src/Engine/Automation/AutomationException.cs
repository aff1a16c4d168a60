namespace Engine.Automation;

/// <summary>A step a player could not take (no such element, nothing to read) or an expectation that did not hold.</summary>
public sealed class AutomationException(string message) : Exception(message);
