using Marvolen.Workbench.Harness;
using Microsoft.Extensions.Time.Testing;
using Tavrino.DB;

namespace Marvolen.Workbench.Roaming;

/// <summary>The game as one player has it: a data folder and a clock that outlast its runs.</summary>
public sealed class Installation : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly FakeTimeProvider clock = new(Rig.DefaultStart);
    private readonly Func<HostOptions, HostOptions>? configure;
    private int seed;
    private double earlierSeconds;

    public Installation(int seed, Func<HostOptions, HostOptions>? configure = null)
    {
        (this.seed, this.configure) = (seed, configure);
        Game = Start();
    }

    /// <summary>Raised after every frame of every run.</summary>
    public event Action? Stepped;

    /// <summary>The present run.</summary>
    public Player Game { get; private set; }

    /// <summary>Every view that any run has opened.</summary>
    public HashSet<ViewId> Seen { get; } = [];

    /// <summary>The time played, over all runs.</summary>
    public TimeSpan Played => TimeSpan.FromSeconds(earlierSeconds + Game.Host.Time);

    /// <summary>Ends the run wherever it stands, and starts the next.</summary>
    /// <param name="killed">Gives the game no word of its end, and so no last save.</param>
    public void Restart(TimeSpan away = default, bool killed = false)
    {
        earlierSeconds += Game.Host.Time;
        var frameTime = Game.FrameTime;
        if (killed) Game.Dispose();
        else Game.Quit();
        clock.Advance(away);
        Game = Start();
        Game.FrameTime = frameTime;
    }

    /// <summary>Puts the window away for a while. No frames are played meanwhile.</summary>
    public void Minimise(TimeSpan away)
    {
        Game.Host.SetPaused(true);
        clock.Advance(away);
        Game.Host.SetPaused(false);
    }

    public void Dispose()
    {
        using (folder) Game.Dispose();
    }

    private Player Start()
    {
        var game = Player.Start(seed = unchecked(seed * 31 + 1), folder.Path, clock, configure);
        UIController.Instance.ViewOpened += (view, _) => Seen.Add(view);
        game.RunUntil(() => DataBase.hadLoad);
        game.Stepped += () => Stepped?.Invoke();
        return game;
    }
}
