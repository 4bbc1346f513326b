using Marvolen.Workbench.Harness;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// Something a player does that pays in one save table and marks itself done in another, and the fields of the files
/// that show it. Killed at any moment, the files must hold it wholly or not at all.
/// </summary>
public abstract class RewardAction
{
    /// <summary>Every action that the kill test covers.</summary>
    public static readonly IReadOnlyList<RewardAction> All =
        [new SignInClaim(), new WheelSpin(), new LevelWin(), new LuckyShotPlay(), new TimedCoins(), new StartBoost()];

    /// <summary>The state of the files before the action.</summary>
    public const string Absent = "absent";

    /// <summary>The state of the files once the action is whole.</summary>
    public const string Applied = "applied";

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

    /// <summary>
    /// The states that a start must not leave as it finds them, such as a purchase that it gives back: what a stop left
    /// is then judged once a start has settled, and must be one of the other states.
    /// </summary>
    public virtual IReadOnlySet<string> SettledByStart { get; } = new HashSet<string>();

    /// <summary>What the files hold of this action.</summary>
    public abstract Facts Read(SaveFiles files);

    public static RewardAction Named(string name) =>
        All.FirstOrDefault(action => action.Name == name)
        ?? throw new ArgumentException($"No action is called {name}: {string.Join(", ", All.Select(a => a.Name))}.");
}
