/*
 * Starts the workbench as a separate process with both display variables emptied, and checks that
 * the frame bench ends with exit code 1 and one line of complaint.
 */
using System.Diagnostics;
using Marvolen.Workbench.Benchmarks;

namespace Marvolen.Tests.Tools;

public sealed class FrameBenchTests
{
    [Fact]
    public void Without_a_display_the_frame_bench_says_so_in_one_line()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Layouts).Assembly.Location, "bench", "frames"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = ("", "");
        using var bench = Process.Start(start)!;
        // Reading to the end comes before WaitForExit, because a child blocked on a full error
        // pipe would never exit.
        var complaint = bench.StandardError.ReadToEnd();
        bench.WaitForExit();

        Assert.Equal(1, bench.ExitCode);
        var line = Assert.Single(complaint.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.Contains("Xvfb", line);
    }
}
