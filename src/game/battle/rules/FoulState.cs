namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The verdict on one shot.</summary>
public enum FoulState
{
    Valid = 0,
    PocketWhiteBall = 1,
    PocketWrongBall = 2,
    PocketWrongBall8 = 3,
    WrongFirstHitBall = 4,
    WrongCallPocket = 5,
}
