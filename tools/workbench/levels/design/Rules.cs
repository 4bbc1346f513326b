namespace Marvolen.Workbench.Levels;

/// <summary>What a layout asks of the player besides potting its targets.</summary>
[Flags]
internal enum Rules
{
    None = 0,
    FirstHit = 1,
    InOrder = 2,
    CallPockets = 4,
    Break = 8,

    /// <summary>The targets wear stripes and the other balls are solid, instead of the other way round.</summary>
    Stripes = 16,

    /// <summary>In 8-ball, the first fair pot chooses the group.</summary>
    OpenTable = 32,

    CallEight = 64,
}
