using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Battle;

/// <summary>The tutorial battle, for its panel.</summary>
public sealed class GuideBattlePanelModel : ViewModel
{
    public required BattleLogicBase battle { get; init; }
}
