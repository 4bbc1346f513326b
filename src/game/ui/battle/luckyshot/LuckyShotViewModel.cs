using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Battle;

/// <summary>The lucky-shot battle, for its panel.</summary>
public sealed class LuckyShotViewModel : ViewModel
{
    public required BattleLogicBase battle { get; init; }
}
