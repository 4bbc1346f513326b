namespace Framework.Net;

/// <summary>The commands of an application's modules, which each application names for itself.</summary>
public enum Command
{
}
