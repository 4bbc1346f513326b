/*
 * Starts an Xvfb server for a test and drives its mouse and the game's window through xdotool. The
 * constructor returns once the server has told its display number, which Name passes on to the
 * game and the tools. Clicks and drags take points in the game's own coordinates, which MoveTo
 * turns into window pixels, so a visible game window must exist by then.
 */
using System.Diagnostics;

namespace Marvolen.Tests.Desktop;

/// <summary>An X server in memory, and a mouse on it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay(bool hasOpenGl = true)
    {
        // The server picks a free display number and prints it once it is ready.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "800x730x24", "-nolisten", "tcp", "-noreset"];
        // Switches off GLX, the extension through which X programs get OpenGL.
        if (!hasOpenGl) arguments = [.. arguments, "-extension", "GLX"];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;

        // It complains of every number that it finds taken.
        server.BeginErrorReadLine();
        // Blocks until the server prints its number, so this read is also the wait for readiness;
        // 5 becomes ":5".
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>Presses and releases in one instant, at a point of the game's screen.</summary>
    public void Click(Vector2 point) => Xdotool([.. MoveTo(point), "click", "1"]);

    /// <summary>
    /// The stop halfway gives the game a movement with the button held before the pointer reaches
    /// the end.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to) =>
        Xdotool([.. MoveTo(from), "mousedown", "1", .. MoveTo((from + to) / 2), .. MoveTo(to), "mouseup", "1"]);

    /// <summary>
    /// With --sync the call returns only after the window has changed its size.
    /// </summary>
    public void Resize(int width, int height) => Xdotool("windowsize", "--sync", FindWindow(), $"{width}", $"{height}");

    public void Dispose()
    {
        // Sends TERM, where Process.Kill would send KILL, so the server can remove its lock and
        // socket.
        using (var kill = Process.Start("sh", ["-c", $"kill {server.Id}"])) kill.WaitForExit();
        server.WaitForExit();
        server.Dispose();
    }

    private string FindWindow() => Xdotool("search", "--onlyvisible", "--name", "^Marvolen$").Trim();

    private string[] MoveTo(Vector2 point)
    {
        // Window and size are asked for on each call, so points stay right after a resize.
        var window = FindWindow();
        var geometry = Xdotool("getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
        var size = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
        // Points count from the centre with y upwards, pixels from the top left with y downwards.
        // In a window of 640 by 560, (0, 0) lands on (320, 280), and (10, 20) at scale s on (320 +
        // 10s, 280 - 20s).
        var pixel = size / 2 + point * new Vector2(1, -1) * Math.Min(size.X / Screen.Width, size.Y / Screen.Height);
        return ["mousemove", "--window", window, $"{pixel.X:0}", $"{pixel.Y:0}"];
    }

    private string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        // Reads to the end before waiting, since a tool blocked on a full pipe would never exit.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        return output;
    }
}
