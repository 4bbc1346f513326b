using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Battle;

/// <summary>The battle that a pop-up interrupts.</summary>
public sealed class BattleViewModel : ViewModel
{
    public required BattleLogicBase battle;
}
