namespace Tavrino.DataModels;

/// <summary>A goal that is explained before a level.</summary>
public enum LevelPassType
{
    CallPocket,
    Ball8,
    SelectColor,
    BreakUp,
    SpecifyBall,
    AllBall,
}
