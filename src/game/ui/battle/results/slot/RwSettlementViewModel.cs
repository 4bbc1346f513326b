using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Settlement;

/// <summary>A finished reward level and the coins that it collected.</summary>
public sealed class RwSettlementViewModel : ViewModel
{
    public required BattleLogicBase battle { get; init; }

    public required Winnings winnings { get; init; }

    public int getRewardCoins { get; init; }
}
