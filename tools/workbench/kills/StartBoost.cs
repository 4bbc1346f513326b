using Framework.DB;
using Tavrino.ConfigModels;
using Marvolen.Workbench.Harness;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// The long aim line bought with coins on a level's start pop-up, then Play: the coins held for it in Item mark the
/// purchase, and the coins taken pay for it. The list of a level's props is not saved, so a start before Play gives
/// the coins back, once, as a clean quit does; Play takes the props and lets the coins go.
/// </summary>
public sealed class StartBoost : RewardAction
{
    private const int Coins = 500;
    private const double LookSeconds = 0.5;

    public override string Name => "start-boost";

    public override void Prepare(Player game) => game.WithCoins(Coins);

    public override void Reach(Player game) => game.ReachMap().Tap("Level 1").WaitFor<LevelStartPopViewV3>();

    // At a player's pace: a look at the cards, the purchase, a look at the card got, and Play.
    public override void Perform(Player game, Action<string> reached)
    {
        var files = new SaveFiles(game.DataFolder);
        var before = Read(files);
        var card = game.Find<LevelStartPopViewV3>()!.ExtendLineCard;
        Look(game, LookSeconds);
        game.Tap(card.Find("Buy")!).RunInRealTimeUntil(() => Read(files) != before);
        reached(Decided);
        Look(game, 2 * LookSeconds);
        var bought = Read(files);
        game.Tap("Play").RunInRealTimeUntil(() => Read(files) != bought);
        reached(Applied);
    }

    private static void Look(Player game, double seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        game.RunInRealTimeUntil(() => watch.Elapsed.TotalSeconds >= seconds);
    }

    // Play spends energy in a save of its own before the battle takes the props; the purchase is in the coins alone.
    public override Facts Read(SaveFiles files) =>
        new(files.Fields(Tables.Item, "startPropCoins"), string.Join(' ', files.Items().Split(' ').Where(IsCoins)));

    private static bool IsCoins(string count) => count.StartsWith($"{ItemType.COIN}:", StringComparison.Ordinal);
}
