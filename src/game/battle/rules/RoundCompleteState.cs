namespace Tavrino.PlayCore.BattleLogic;

/// <summary>What a round, or the player's leaving, makes of the battle.</summary>
public enum RoundCompleteState
{
    Continue = 0,
    Win = 1,
    LoseNeedMoreHp = 2,
    LoseNeedRollback = 3,
    GiveUp = 4,
    Restart = 5,
}
