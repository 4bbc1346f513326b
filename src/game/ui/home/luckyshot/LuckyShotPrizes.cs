using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Home;

/// <summary>What the bands of the lucky shot pay.</summary>
public static class LuckyShotPrizes
{
    /// <summary>For a shot that reaches no band that is still open.</summary>
    public const int Consolation = 100;

    /// <summary>
    /// Spends the play, the day's free one or the one that an advert paid for with a band of the advert plays' circle,
    /// and keeps its coins owed with it in one save step. A band that the circle has paid already pays nothing more.
    /// </summary>
    public static OwedPrize Owe(int band, bool isFree)
    {
        var user = DataBase.User;
        var coins = user.RewardIsGet(band) ? 0 : Coins(band, isFree);
        if (isFree)
        {
            user.UpdateFreeLuckyShotToday(false);
            user.UpdateFreeLuckyShotPlayTime();
        }
        else
        {
            user.UpdatePaidLuckyShotPlay(false);
            if (band != BattleLuckyShot.REWARDTYPE_NONE) user.UpdateLuckyShotGetRewardList(band);
        }

        var owed = OwedPrize.Owe(OwedSource.LuckyShot, ItemType.COIN, 0, coins);
        DataBase.SaveNow();
        return owed;
    }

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
