namespace Tavrino.UI.Battle;

/// <summary>Why a battle was lost.</summary>
public enum BattleDeadResultTypeEnum
{
    NEED_HP = 0,

    /// <summary>The 8-ball went down out of turn, which only an undo can mend.</summary>
    POCKET_WRONG_BALL8 = 1,
}
