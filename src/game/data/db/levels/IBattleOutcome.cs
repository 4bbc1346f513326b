using Tavrino.Map;

namespace Tavrino.DB;

/// <summary>What the level records need to know of a finished normal or boss battle.</summary>
public interface IBattleOutcome
{
    MapInfo Map { get; }

    /// <summary>The whole stars won.</summary>
    int Stars { get; }

    int HighestCombo { get; }

    bool IsAllCombo { get; }

    /// <summary>The battle's current shot id.</summary>
    int Shots { get; }

    int BallsLeft { get; }

    /// <summary>Balls that the hand prop took off the table.</summary>
    int BallsLifted { get; }
}
