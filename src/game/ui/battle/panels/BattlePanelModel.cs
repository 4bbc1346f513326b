using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Battle;

/// <summary>The level and the battle that a battle panel shows.</summary>
public sealed class BattlePanelModel : ViewModel
{
    public required MapInfo mapInfo { get; init; }

    public required BattleLogicBase battle { get; init; }
}
