namespace Marvolen.Workbench.Levels;

/// <summary>The kinds of level in the pool.</summary>
internal enum Challenge
{
    ClearAll,
    Break,
    Blockers,
    InOrder,
    CalledPockets,
    EightBall,
}
