using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Battle;

/// <summary>A lost battle and the offer that would revive it.</summary>
public sealed class RevivalViewModel : ViewModel
{
    public required BattleLogicBase battle { get; init; }

    public BattleDeadResultTypeEnum deadResultType { get; init; }

    /// <summary>The seconds for which the offer stands.</summary>
    public int countDown { get; init; } = 10;

    public int hpValue { get; init; } = 1;

    public int costCoins { get; init; }
}
