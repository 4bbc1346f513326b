using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>A ball as the rules see it: its place in the map's list and the number on it.</summary>
public readonly record struct BallKey(int Index, int Id)
{
    public bool IsCueBall => Id == BallIds.CueBall;
    public bool IsEightBall => Id == BallIds.EightBall;
}
