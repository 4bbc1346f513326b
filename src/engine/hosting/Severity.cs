namespace Marvolen.Engine;

/// <summary>How much a line of the journal matters.</summary>
public enum Severity
{
    Info,
    Warning,
    Error,
}
