namespace Tavrino.PlayCore.BattleLogic;

/// <summary>Where a battle stands in its shot cycle.</summary>
public enum BattleState
{
    NoStart = 0,
    Start = 1,

    /// <summary>Waiting for the player: the only state in which a shot is accepted.</summary>
    RoundStart = 2,
    RoundShot = 3,
    RoundEnd = 4,
    Finished = 5,

    /// <summary>Announced when the player starts an undo, but never entered.</summary>
    RollBackStart = 6,

    /// <summary>Announced when that undo has finished, but never entered.</summary>
    RollBackEnd = 7,
}
