using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Variate;

namespace Tavrino.UI.Settlement;

/// <summary>The coins of a won battle, from the win until its result screen is left.</summary>
public class Winnings(BattleLogicBase battle) : Owed
{
    public int rewardCoin { get; set; }

    protected override void Grant()
    {
        DataBase.Item.IncreaseCoin(rewardCoin, dynamicCoins: false);
        GlobalVariate.CurrentLevelTotalOutPut += rewardCoin;
        EventManager.INSTANCE.LogBattleFinishedEvent(battle, RoundCompleteState.Win);
    }
}
