using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Variate;

namespace Tavrino.UI.Settlement;

/// <summary>The coins of a won battle, from the win until its result screen is left.</summary>
public class Winnings(BattleLogicBase battle) : Owed
{
    private int paid;

    public int rewardCoin { get; set; }

    /// <summary>Pays the coins owed so far, at once. A later rise of <see cref="rewardCoin"/> is paid on top.</summary>
    public void PayEarned()
    {
        if (rewardCoin > paid) DataBase.Item.IncreaseCoin(rewardCoin - paid, dynamicCoins: false);
        paid = Math.Max(paid, rewardCoin);
    }

    protected override void Grant()
    {
        PayEarned();
        GlobalVariate.CurrentLevelTotalOutPut = CoinMath.Add(GlobalVariate.CurrentLevelTotalOutPut, rewardCoin);
        EventManager.INSTANCE.LogBattleFinishedEvent(battle, RoundCompleteState.Win);
    }
}
