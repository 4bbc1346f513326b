using static SDL.SDL3;

namespace Marvolen.Desktop;

/// <summary>
/// Takes events, steps the host and shows the result, at the host's frame rate whatever the monitor's.
/// </summary>
public static class FrameLoop
{
    public const string FirstFrameLine = "First frame shown";

    private const ulong NanosecondsPerSecond = 1_000_000_000;
    private const uint BackgroundNapMs = 50;

    /// <summary>Runs until the host, the window or a signal asks to quit, and then quits the host.</summary>
    /// <param name="step">Replaces <see cref="Host.Step"/>, for a host whose clock has to be moved by hand.</param>
    public static void Run(GameWindow window, Host host, QuitSignals signals, Action? step = null)
    {
        step ??= host.Step;
        var due = SDL_GetTicksNS();
        while (host.ExitCode is null && !signals.Received)
        {
            window.PumpEvents(host);
            if (host.IsPaused)
            {
                SDL_Delay(BackgroundNapMs);
                continue;
            }

            step();
            window.Draw(host);
            window.Present();
            if (host.Frame == 1) host.Journal.Info(FirstFrameLine);
            due = WaitForNextFrame(due, NanosecondsPerSecond / (ulong)host.TargetFrameRate);
        }

        host.Quit();
    }

    private static ulong WaitForNextFrame(ulong lastDue, ulong period)
    {
        var (due, now) = (lastDue + period, SDL_GetTicksNS());

        // A stall is not made up for: the balls move a fixed amount each frame and would be seen to hurry. Less than
        // a frame is, or the waits for a monitor of another rate would add up to a slower game.
        if (now >= due + period) return now;

        if (now < due) SDL_DelayNS(due - now);
        return due;
    }
}
