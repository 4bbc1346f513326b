using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Settlement;

/// <summary>What a won normal or boss level owes: the coins of its new steps, and its gains for the chests.</summary>
public sealed class LevelWinnings : Winnings
{
    private readonly MapInfo _mapInfo;
    private (int Stars, int Crowns)? chestGains;

    public LevelWinnings(BattleLogicBase battle, MapLevelModel model, MapLevelModel lastModel)
        : base(battle)
    {
        _mapInfo = battle.currentMapInfo;
        Ladder = RewardLadder.Of(model, lastModel, isBoss: _mapInfo.type == BattleType.Boss);
        rewardCoin = Ladder.Earned;

        var isNewlyCrowned = model.Type == LevelUnlockType.GetAll && lastModel.Type != LevelUnlockType.GetAll;
        chestGains = (model.Stars - lastModel.Stars, isNewlyCrowned ? 1 : 0);
    }

    public RewardLadder Ladder { get; }

    public void UpdateChestProgress()
    {
        if (chestGains is not var (stars, crowns)) return;

        chestGains = null;
        ChestSystem.Instance.UpdateProgressData(stars, crowns, _mapInfo);
    }

    /// <summary>
    /// Pays the coins and the chests' gains together with the win's record; the caller saves them in the same step,
    /// so that no stop keeps the level won and its rewards unpaid.
    /// </summary>
    public void PayWithRecord()
    {
        UpdateChestProgress();
        PayEarned();
    }

    protected override void Grant()
    {
        UpdateChestProgress();
        base.Grant();
    }
}
