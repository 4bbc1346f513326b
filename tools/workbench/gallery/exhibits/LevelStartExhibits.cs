/*
 * Opens the start pop-up of a level in its several designs. The V3 exhibits get there as a player
 * would, by tapping a level on the home map or by launching the game. The others fetch a level's
 * record and map with LevelAt, wrap them in a view model and open the view by its id.
 */
using Marvolen.Workbench.Harness;
using Tavrino.Map;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Gallery.Exhibits;

/// <summary>The start pop-up of a level, and its older designs.</summary>
internal static class LevelStartExhibits
{
    [Exhibit(ViewId.LevelStartPopViewV3)]
    public static void Level(Player game) => game.SkipToLevel(7).WithCoins(70).GoHome().Tap("Level 7");

    [Exhibit(ViewId.LevelStartPopViewV3, Variant = "first", FromStart = true)]
    public static void FirstLevel(Player game) => game.WaitFor(ViewId.LevelStartPopViewV3);

    /// <summary>
    /// Skipping to 11 puts the player past level 10, where boss 10 can be tapped.
    /// </summary>
    [Exhibit(ViewId.BossLevelStartPopViewV3)]
    public static void Boss(Player game) => game.SkipToLevel(11).GoHome().Tap("Boss 10").Tap("Buy");

    [Exhibit(ViewId.LevelStartPopView)]
    public static void Cards(Player game) => OpenCards(game, 7, propConfigId: 4);

    [Exhibit(ViewId.LevelStartPopView, Variant = "two-goals")]
    public static void CardsWithTwoGoals(Player game) => OpenCards(game, 13, propConfigId: 8);

    /// <summary>
    /// Arguments are evaluated before the call, so the skip and the return home inside the model
    /// happen before the view opens.
    /// </summary>
    [Exhibit(ViewId.BossLevelStartPopView)]
    public static void BossCards(Player game) => game.Open(
        ViewId.BossLevelStartPopView,
        new BossLevelStartViewModel { levelModel = game.SkipToLevel(11).GoHome().LevelAt(10, BattleType.Boss).Record });

    [Exhibit(ViewId.RwLevelStartPopView)]
    public static void Reward(Player game) => game.Open(
        ViewId.RwLevelStartPopView,
        new RwLevelStartViewModel { mapInfo = game.SkipToLevel(6).GoHome().LevelAt(5, BattleType.Reward).Map });

    [Exhibit(ViewId.LevelStartPopViewV2)]
    public static void OneOffer(Player game) => OpenOneOffer(game, ViewId.LevelStartPopViewV2, BattleType.Normal);

    [Exhibit(ViewId.BossLevelStartPopViewV2)]
    public static void BossOneOffer(Player game) =>
        OpenOneOffer(game, ViewId.BossLevelStartPopViewV2, BattleType.Boss).Tap("Buy");

    private static void OpenCards(Player game, int level, int propConfigId)
    {
        var (record, map) = game.SkipToLevel(level).GoHome().LevelAt(level);
        // Written to the record before the model takes it, so the cards show the chosen props
        // rather than the level's own.
        record.PropConfigId = propConfigId;
        game.Open(ViewId.LevelStartPopView, new LevelStartViewModel { levelModel = record, mapInfo = map });
    }

    /// <summary>
    /// Returns the player so that a caller can go on tapping, as BossOneOffer does.
    /// </summary>
    private static Player OpenOneOffer(Player game, ViewId view, BattleType type)
    {
        var (record, map) = game.SkipToLevel(11).GoHome().LevelAt(10, type);
        return game.Open(view, new LevelStartV2ViewModel { levelModel = record, mapInfo = map });
    }
}
