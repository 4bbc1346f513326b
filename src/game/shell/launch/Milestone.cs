using Tavrino.NativeCore.Event;

namespace Tavrino.Shell;

/// <summary>A step of start-up, timed from its creation, that reports to analytics how it went.</summary>
internal sealed class Milestone
{
    private readonly double start = Host.Current.RealTime;

    public void Report(string eventName, string message, bool succeeded = true) =>
        EventMgr.INSTANCE.LogEvent(eventName, Describe(message, succeeded));

    public Dictionary<string, object?> Describe(string message, bool succeeded = true) => new()
    {
        ["state"] = succeeded,
        ["launcherTime"] = (float)(Host.Current.RealTime - start),
        ["msg"] = message,
    };
}
