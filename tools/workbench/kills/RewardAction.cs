using Marvolen.Workbench.Harness;
using Tavrino.DB;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// Something a player does that pays in one save table and marks itself done in another, and the fields of the files
/// that show it. Killed at any moment, the files must hold it wholly or not at all.
/// </summary>
public abstract class RewardAction
{
    /// <summary>Every action that the kill test covers.</summary>
    public static readonly IReadOnlyList<RewardAction> All =
        [
            new SignInClaim(), new WheelSpin(), new WheelAdvertSpin(), new LevelWin(), new LuckyShotPlay(),
            new LuckyShotEnd(), new LuckyShotAdvert(), new TimedCoins(), new StartBoost(), new LevelFee(),
        ];

    /// <summary>The state of the files before the action.</summary>
    public const string Absent = "absent";

    /// <summary>The state of the files once the action is whole.</summary>
    public const string Applied = "applied";

    /// <summary>
    /// The state of a reward that is decided and stored as owed, and not yet paid. A start pays what is owed, so no
    /// restart may find the files in it.
    /// </summary>
    public const string Decided = "decided";

    /// <summary>
    /// The state from which on the player has given all that the reward asks, such as an advert watched to its end or
    /// a battle won: once it is told, a kill must leave the files in the furthest state told, or a later one, where
    /// others may leave the reward to be offered again. Null where no state is.
    /// </summary>
    public virtual string? EarnedFrom => null;

    /// <summary>
    /// Whether a start must settle the files out of this state, as it pays what is <see cref="Decided"/> and owed:
    /// a restart is judged by what it has made of them once settled, and may not leave them in it.
    /// </summary>
    public virtual bool IsLeftToTheStart(string state) => state == Decided;

    /// <summary>A short name for the command line.</summary>
    public abstract string Name { get; }

    /// <summary>Brings the save of a first start to where a later start can perform the action.</summary>
    public abstract void Prepare(Player game);

    /// <summary>Takes a game just started on the prepared save to the moment before the action.</summary>
    public abstract void Reach(Player game);

    /// <summary>
    /// Performs the action as a player does. Where a save has made a state whole, <paramref name="reached"/> is told
    /// its name; the last is <see cref="Applied"/>.
    /// </summary>
    public abstract void Perform(Player game, Action<string> reached);

    /// <summary>What the files hold of this action.</summary>
    public abstract Facts Read(SaveFiles files);

    /// <summary>
    /// Plays on in real time, as a player who looks at the screen for that long; it asks for the frames it needs.
    /// </summary>
    protected static void Look(Player game, double seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        game.RunInRealTimeUntil(() => watch.Elapsed.TotalSeconds >= seconds);
    }

    /// <summary>Does the steps with each frame taking its real time, so that kills fall where a player's would.</summary>
    protected static void AtAPlayersPace(Player game, Action steps)
    {
        void Pace() => Thread.Sleep(game.FrameTime);
        game.Stepped += Pace;
        try
        {
            steps();
        }
        finally
        {
            game.Stepped -= Pace;
        }
    }

    /// <summary>Each table's turn of the round of saves, once, as it falls now and then just after a step.</summary>
    protected static void SaveRound()
    {
        foreach (var _ in DataBase.TABLE_LIST) DataBase.Save();
    }

    public static RewardAction Named(string name) =>
        All.FirstOrDefault(action => action.Name == name)
        ?? throw new ArgumentException($"No action is called {name}: {string.Join(", ", All.Select(a => a.Name))}.");
}
