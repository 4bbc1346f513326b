using Tavrino.DB;
using Tavrino.DataModels;
using Tavrino.Map;

namespace Tavrino.Utils;

public static partial class CommonUtil
{
    /// <summary>What a failed advert pays, and only to a player who holds less than that.</summary>
    public const int AdFailCoins = 500;

    /// <summary>Completes a level map from the record of the slot that it is played in.</summary>
    public static void InitExtraData(ref MapInfo mapInfo, MapLevelModel model) => mapInfo = mapInfo with
    {
        index = model.LevelIndex,
        LeagueIndex = model.LeagueIndex,
        name = model.LevelId,
        type = model.BattleType,
        mapLv = model.LevelLv,
        orderIndex = model.OrderIndex,
        levelUpOrDown = model.LevelUpOrDown,
        hp = model.Hp,
        shootLimit = model.ShootLimit,
        timeLimit = model.TimeLimit,
        ballCoins = model.BallCoins,
        autoAimCueCount = model.AutoAimCueCount,
        tableStyle = model.TableStyle,
        fee = model.Fee,
    };

    /// <summary>Tells the player that a rewarded advert failed, and makes it up to one who is short of coins.</summary>
    public static void AdFailReward(bool isCompensation)
    {
        var compensates = isCompensation
            && Host.Current.Options.IsNetworkReachable()
            && DataBase.Item.GetCoinCount() < AdFailCoins
            && DataBase.Common.CanGetTodayAdFailReward();
        if (compensates)
        {
            DataBase.Item.IncreaseCoin(AdFailCoins, false);
            DataBase.Common.UpdateTodayAdFailedTimes(reset: false);
            DataBase.SaveNow();
        }

        GameTipsManager.INSTANCE.ShowAdFailedTips(compensates);
    }
}
