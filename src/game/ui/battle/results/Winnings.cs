using Tavrino.ConfigModels;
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
    private OwedPrize? owedRest;

    public int rewardCoin { get; set; }

    /// <summary>Pays the coins owed so far, at once. A later rise of <see cref="rewardCoin"/> is paid on top.</summary>
    public void PayEarned()
    {
        if (owedRest is { } rest)
        {
            owedRest = null;
            paid = CoinMath.Add(paid, rest.Item.count);
            rest.Settle();
        }

        if (rewardCoin > paid) DataBase.Item.IncreaseCoin(rewardCoin - paid, dynamicCoins: false);
        paid = Math.Max(paid, rewardCoin);
    }

    /// <summary>
    /// Keeps the coins of <see cref="rewardCoin"/> beyond those paid as an owed reward, in place of any kept before,
    /// and pays them when the winnings are settled. The caller saves at once; a stop first leaves them to the next start.
    /// </summary>
    public void OweRest(OwedSource source)
    {
        owedRest?.Withdraw();
        var rest = rewardCoin - paid;
        owedRest = rest > 0 ? OwedPrize.Owe(source, ItemType.COIN, 0, rest) : null;
    }

    protected override void Grant()
    {
        PayEarned();
        GlobalVariate.CurrentLevelTotalOutPut = CoinMath.Add(GlobalVariate.CurrentLevelTotalOutPut, rewardCoin);
        EventManager.INSTANCE.LogBattleFinishedEvent(battle, RoundCompleteState.Win);
    }
}
