/*
 * Shows the result screens and the chests. Win enters a battle for real but makes up its outcome,
 * then hands both to the settlement, so no shot is played. The slot machine is instead reached by
 * potting a ball. Several exhibits repeat another's steps and differ only in SettleSeconds, which
 * picks a different moment of the same animation.
 */
using Marvolen.Workbench.Benchmarks;
using Marvolen.Workbench.Harness;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Shell;
using Tavrino.UI.Settlement;

namespace Marvolen.Workbench.Gallery.Exhibits;

/// <summary>The result screens and the chests.</summary>
internal static class ResultExhibits
{
    /// <summary>
    /// Has no level index of its own, so the exhibits that enter it add one.
    /// </summary>
    private static MapInfo OneBall =>
        Layouts.Map(new(0, -2), new(4.8f, 10.6f)) with { LeagueIndex = 1, hp = 5, fee = 20 };

    [Exhibit(ViewId.SettlementView, SettleSeconds = 8)]
    public static void FirstClear(Player game) => Win(game, new MapLevelModel(7, LevelUnlockType.Stars, 3));

    [Exhibit(ViewId.SettlementView, Variant = "stars", SettleSeconds = 1.88f)]
    public static void FallingStars(Player game) => FirstClear(game);

    /// <summary>
    /// One earlier play makes this a replay, where FirstClear leaves playTimes at 0.
    /// </summary>
    [Exhibit(ViewId.SettlementView, Variant = "replay", SettleSeconds = 8.5f)]
    public static void Replayed(Player game) =>
        Win(game, new MapLevelModel(7, LevelUnlockType.Stars, 2), playTimes: 1);

    [Exhibit(ViewId.BossSettlementView, SettleSeconds = 8.5f)]
    public static void Boss(Player game) =>
        Win(game, new MapLevelModel(10, LevelUnlockType.Stars, 4), BattleType.Boss);

    [Exhibit(ViewId.BossSettlementView, Variant = "crown", SettleSeconds = 5.3f)]
    public static void Crowned(Player game) =>
        Win(game, new MapLevelModel(10, LevelUnlockType.GetAll, 5), BattleType.Boss);

    [Exhibit(ViewId.RwSettlementView, Variant = "ready", SettleSeconds = 0.3f)]
    public static void SlotMachine(Player game)
    {
        // A limit of one shot means that the single pot also ends the level, which brings on the
        // machine.
        var level = OneBall with { type = BattleType.Reward, battleMode = BattleMode.EndLess, ballCoins = 120 };
        game.GoHome().Enter(level with { index = 5, shootLimitEnabled = true, shootLimit = 1 }).PotABall();
    }

    [Exhibit(ViewId.RwSettlementView, SettleSeconds = 0.7f)]
    public static void Landed(Player game)
    {
        SlotMachine(game);
        // Runs on until the reward can be received, the sign that the reels have landed.
        game.RunUntil(() => game.CanTap("Receive"));
    }

    [Exhibit(ViewId.ChestPopView, SettleSeconds = 2.3f)]
    public static void FirstCard(Player game) => OpenChest(game, ChestPopView.OPEN_CHEST_TYPE_NORMAL);

    [Exhibit(ViewId.ChestPopView, Variant = "opening", SettleSeconds = 0.74f)]
    public static void Opening(Player game) => FirstCard(game);

    [Exhibit(ViewId.ChestPopView, Variant = "list", SettleSeconds = 9.5f)]
    public static void AllCards(Player game) => OpenChest(game, ChestPopView.OPEN_CHEST_TYPE_LEGEND);

    [Exhibit(ViewId.ChestInfoPopView)]
    public static void StarChestInfo(Player game) => game.SkipToLevel(7).GoHome().Tap("Star_Chest");

    [Exhibit(ViewId.ChestInfoPopView, Variant = "crown")]
    public static void CrownChestInfo(Player game) => game.SkipToLevel(7).GoHome().Tap("Crown_Chest");

    private static void Win(Player game, MapLevelModel win, BattleType type = BattleType.Normal, int playTimes = 0)
    {
        game.GoHome().Enter(OneBall with { index = win.LevelIndex, type = type });
        // The record before the win: playTimes also serves as its third argument, so 0 gives an
        // unplayed level and 1 a level played once with a result of 1.
        var before = new MapLevelModel(win.LevelIndex, LevelUnlockType.Stars, playTimes) { PlayTimes = playTimes };
        // The settlement needs this base class; a type whose battle does not derive from it would
        // throw here.
        var battle = (BattleNormalBase)game.Battle;
        // Not awaited, so the method returns while the settlement is still playing and can be seen
        // part-way.
        GameManager.Instance.GoSettlement(battle, new WonLevel(battle, win, before), pocketCoins: 0).Detach();
    }

    private static void OpenChest(Player game, int type) =>
        game.SkipToLevel(7).GoHome().Open(ViewId.ChestPopView, new ChestViewModel { openChestType = type });
}
