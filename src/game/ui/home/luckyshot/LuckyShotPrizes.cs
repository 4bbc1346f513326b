using Tavrino.Configs;
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Home;

/// <summary>What the bands of the lucky shot pay.</summary>
public static class LuckyShotPrizes
{
    /// <summary>For a shot that reaches no band that is still open.</summary>
    public const int Consolation = 100;

    public static int Coins(int band, bool isFree)
    {
        var tuning = Config.GetDefConfModel();
        return band switch
        {
            BattleLuckyShot.REWARDTYPE_WHITE => isFree ? tuning.LuckyReward1 : tuning.LuckyAdReward1,
            BattleLuckyShot.REWARDTYPE_BLUE => isFree ? tuning.LuckyReward2 : tuning.LuckyAdReward2,
            BattleLuckyShot.REWARDTYPE_RED => isFree ? tuning.LuckyReward3 : tuning.LuckyAdReward3,
            BattleLuckyShot.REWARDTYPE_YELLOW => isFree ? tuning.LuckyReward4 : tuning.LuckyAdReward4,
            BattleLuckyShot.REWARDTYPE_NONE => Consolation,
            _ => 0,
        };
    }
}
