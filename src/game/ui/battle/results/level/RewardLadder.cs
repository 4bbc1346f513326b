using Tavrino.Configs;
using Tavrino.DataModels;

namespace Tavrino.UI.Settlement;

/// <summary>What a level pays, once each: a step for the first clear, for every star and for the crown.</summary>
/// <param name="rewardConfigList">The coins of each step.</param>
/// <param name="Obtained">How many steps earlier wins have paid.</param>
/// <param name="Reached">How many steps this win climbs.</param>
public sealed record RewardLadder(IReadOnlyList<int> rewardConfigList, int Obtained, int Reached)
{
    public int Earned => CoinMath.Sum(rewardConfigList.Take(Reached).Skip(Obtained));

    public static RewardLadder Of(MapLevelModel model, MapLevelModel lastModel, bool isBoss)
    {
        var rewards = InitRewardConfig(isBoss);
        var obtained = lastModel switch
        {
            { PlayTimes: <= 0 } => 0,
            { Type: LevelUnlockType.GetAll } => rewards.Length,
            _ => lastModel.Stars + 1,
        };
        var reached = model.Type switch
        {
            LevelUnlockType.Record => 1,
            LevelUnlockType.Stars => Math.Min(model.Stars + 1, rewards.Length - 1),
            LevelUnlockType.GetAll => rewards.Length,
            _ => 0,
        };
        return new RewardLadder(rewards, obtained, reached);
    }

    private static int[] InitRewardConfig(bool isBoss)
    {
        var row = Config.GetDefConfModel();
        int[] bossStars =
        [
            row.BossRewardGoldStar1, row.BossRewardGoldStar2, row.BossRewardGoldStar3,
            row.BossRewardGoldStar4, row.BossRewardGoldStar5,
        ];
        int[] stars = isBoss ? bossStars : [row.RewardGoldStar1, row.RewardGoldStar2, row.RewardGoldStar3];
        return [row.RewardFirstPass, .. stars, row.RewardGoldAllCombo];
    }
}
