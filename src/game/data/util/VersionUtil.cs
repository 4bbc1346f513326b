/*
 * Reads the host's development flag on each access, but the assembly's informational version once;
 * without that attribute the version is an empty string.
 */
using System.Reflection;

namespace Tavrino.Utils;

/// <summary>Which build of the game is running.</summary>
public static class VersionUtil
{
    public static bool isDebugVersion => Host.Current.IsDevelopmentBuild;

    public static string Version { get; } =
        typeof(VersionUtil).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "";
}
