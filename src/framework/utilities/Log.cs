namespace Framework.Utilities;

/// <summary>The general logger. Any thread may write to it.</summary>
public static class Log
{
    private static readonly PerHost<bool> Enabled = new(() => true);
    private static readonly PerHost<bool> KeepAliveMuted = new(() => true);

    /// <summary>Gates <see cref="Info"/> and the lines about socket messages.</summary>
    public static bool enable { get => Enabled.Value; set => Enabled.Value = value; }

    /// <summary>Leaves the keep-alive message out of the lines about sent and received messages.</summary>
    public static bool disableKAliveMsg { get => KeepAliveMuted.Value; set => KeepAliveMuted.Value = value; }

    private static Journal Journal => Host.Current.Journal;

    public static void Trace(string text, params object?[] arguments) => Debug(text, arguments);

    public static void Debug(string text, params object?[] arguments) => Journal.Info(Fill(text, arguments));

    public static void Info(string text, params object?[] arguments)
    {
        if (enable) Debug(text, arguments);
    }

    public static void Warning(string text, params object?[] arguments) => Journal.Warning(Fill(text, arguments));

    public static void Error(string text, params object?[] arguments) => Journal.Error(Fill(text, arguments));

    public static void Error(Exception exception) => Journal.Error(exception);

    /// <summary>Writes nothing.</summary>
    public static void Fatal(string text, params object?[] arguments) { }

    public static void NET_SEND(ILoggableMessage m)
    {
        if (!IsMuted(m)) Info("--->>> {0} {1} s{2} msg={3}", m.Module, m.Command, m.Sequence, m.Content);
    }

    public static void NET_REV(ILoggableMessage m)
    {
        if (!IsMuted(m)) Info("  <<<--- {0} {1} s{2} msgid={3}", m.Module, m.Command, m.Sequence, m.Content);
    }

    public static void NET_REV_ERROR(ILoggableMessage m) =>
        Info("  <<<---ERROR--- {0} {1} s{2} msgid={3}", m.Module, m.Command, m.Sequence, m.Content);

    private static bool IsMuted(ILoggableMessage message) => disableKAliveMsg && message is { Module: 12, Command: 1 };

    /// <summary>A text without arguments is no format, so it may hold braces.</summary>
    private static string Fill(string text, object?[] arguments) =>
        arguments.Length == 0 ? text : string.Format(text, arguments);
}
