using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Settlement;

/// <summary>What the result screen of a won normal or boss level shows.</summary>
public sealed class SettlementViewModel : ViewModel
{
    /// <summary>The level's record with this win.</summary>
    public required MapLevelModel model { get; init; }

    /// <summary>The level's record as it was before.</summary>
    public required MapLevelModel lastModel { get; init; }

    public required MapInfo mapInfo { get; init; }

    public required BattleLogicBase battle { get; init; }

    public required LevelWinnings winnings { get; init; }

    /// <summary>Coins from the cloth, which the battle has credited already.</summary>
    public int pocketCoins { get; init; }
}
