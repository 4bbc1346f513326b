namespace Tavrino.PlayCore.BattleLogic;

/// <summary>A ball as the rules see it: its place in the map's list and the number on it.</summary>
public readonly record struct BallKey(int Index, int Id)
{
    public const int CueBallId = 0;
    public const int EightBallId = 8;

    public bool IsCueBall => Id == CueBallId;
    public bool IsEightBall => Id == EightBallId;
}
