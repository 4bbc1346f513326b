using Framework.DB;
using Marvolen.Workbench.Harness;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// The long aim line bought with coins on a level's start pop-up, and no Play: the coins held for it in Item mark the
/// purchase, and the coins taken pay for it. The list of a level's props is not saved, so a start gives the coins
/// back, once, as a clean quit does.
/// </summary>
public sealed class StartBoost : RewardAction
{
    private const int Coins = 500;
    private const double LookSeconds = 0.5;

    public override string Name => "start-boost";

    public override void Prepare(Player game) => game.WithCoins(Coins);

    public override void Reach(Player game) => game.ReachMap().Tap("Level 1").WaitFor<LevelStartPopViewV3>();

    public override bool IsLeftToTheStart(string state) => state == Applied;

    // At a player's pace: a look at the cards, the purchase, and a look at the card got, with Play not yet pressed.
    public override void Perform(Player game, Action<string> reached)
    {
        var files = new SaveFiles(game.DataFolder);
        var before = Read(files);
        var card = game.Find<LevelStartPopViewV3>()!.ExtendLineCard;
        Look(game, LookSeconds);
        game.Tap(card.Find("Buy")!).RunInRealTimeUntil(() => Read(files) != before);
        reached(Applied);
        Look(game, 2 * LookSeconds);
    }

    public override Facts Read(SaveFiles files) => new(files.Fields(Tables.Item, "startPropCoins"), files.Items());
}
