using System.Collections.Concurrent;
using System.Diagnostics;
using Marvolen.Companion;
using Marvolen.Desktop;

namespace Marvolen.Workbench.Harness;

/// <summary>The real game as a process of its own, on a data folder of the caller's and off the network.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly ConcurrentQueue<string> console = new();
    private readonly string? consoleFile;

    /// <param name="userData">Stands in for the user's data folder; the game makes its own inside it.</param>
    /// <param name="display">The X display to use instead of this process's; empty for none.</param>
    /// <param name="throughScript">Starts it with <c>./play</c>, as a player does.</param>
    /// <param name="prepare">Lays what the game is to find in its data folder, once the old log is gone.</param>
    /// <param name="consoleFile">A file to take its standard output and error, as a desktop session's log does.</param>
    public GameProcess(
        string userData,
        string? display = null,
        bool throughScript = false,
        Action<string>? prepare = null,
        string? consoleFile = null)
    {
        this.consoleFile = consoleFile;
        Files = new FileStore(FolderIn(userData));
        if (!Files.Exists("System")) Files.WriteText("System", """{"skipNetwork":true}""");
        Files.Delete(DesktopApp.LogName);
        Files.Delete(EventHelper.FileName);
        prepare?.Invoke(Files.Folder);

        // A background job, or one under nohup, would hand down the signals that it ignores.
        string[] game = throughScript ? [Repository.PathOf("play")] : ["dotnet", typeof(DesktopApp).Assembly.Location];
        string[] command = ["env", "--default-signal", .. game];
        var start = consoleFile is null
            ? new ProcessStartInfo(command[0], command[1..]) { RedirectStandardError = true }
            : new ProcessStartInfo("sh", ["-c", "exec \"$@\" >>\"$0\" 2>&1", consoleFile, .. command]);
        start.Environment["XDG_DATA_HOME"] = userData;
        start.Environment["LANG"] = "en_US.UTF-8";
        if (display is not null) (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display, "");

        process = Process.Start(start)!;
        if (consoleFile is not null) return;
        process.ErrorDataReceived += (_, line) => console.Enqueue(line.Data ?? "");
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public FileStore Files { get; }

    /// <summary>What it has written to the console.</summary>
    public IEnumerable<string> Complaints =>
        (consoleFile is null ? [.. console] : ReadShared(consoleFile).Split('\n')).Where(line => line.Length > 0);

    public string Log => ReadStored(DesktopApp.LogName);

    public string Analytics => ReadStored(EventHelper.FileName);

    public long PeakResidentBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    public static string FolderIn(string userData) => Path.Combine(userData, "Marvolen");

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            if (process.HasExited || watch.Elapsed > Patience) throw NeverCameTo(what);
        }
    }

    public void WaitForFirstFrame() => WaitUntil(() => Log.Contains(FrameLoop.FirstFrameLine), "its first frame");

    public void WaitForHome() => WaitForEvent("zuv_launcher_gohomefinish");

    /// <summary>Waits until an analytics line that holds a text has been written.</summary>
    public void WaitForEvent(string text) => WaitUntil(() => Analytics.Contains(text), text);

    /// <summary>Repeats a gesture until an analytics line shows that it counted: an early one goes unheard.</summary>
    public void RepeatUntilEvent(Action gesture, string text)
    {
        var pause = TimeSpan.FromSeconds(0.5);
        for (var watch = Stopwatch.StartNew(); !Analytics.Contains(text); Thread.Sleep(pause))
        {
            if (process.HasExited || watch.Elapsed > Patience) throw NeverCameTo(text);
            gesture();
        }
    }

    /// <summary>Sends a signal, such as "TERM", and returns the exit code.</summary>
    public int EndWith(string signal)
    {
        using (var kill = Process.Start("sh", ["-c", $"kill -s {signal} {Id}"])) kill.WaitForExit();
        return WaitForExit();
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience)) throw new TimeoutException("The game does not end.");

        // Only the wait without a limit also waits for the last of the console's lines.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Kills it without warning, if it is still running.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private TimeoutException NeverCameTo(string what) => new(
        $"The game never came to {what}.{(process.HasExited ? $" It ended with status {process.ExitCode}." : "")} "
        + string.Join('\n', Complaints));

    private string ReadStored(string name) => Files.Exists(name) ? ReadShared(Files.PathOf(name)) : "";

    private static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";

        using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd();
    }
}
