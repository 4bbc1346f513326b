namespace Tavrino.DataModels;

/// <summary>The result of one play, kept to choose the next levels by.</summary>
public sealed class HistoryPlayDataModel
{
    public int LevelIndex;
    public int LevelLv;

    /// <summary>Balls potted for each hundred shots.</summary>
    public double ScoreRate;

    /// <summary>0 for a win, 1 for a loss.</summary>
    public int DeadTimes;

    public bool IsAllCombo;

    public bool IsValid() => LevelIndex >= 0 && ScoreRate >= 0 && DeadTimes >= 0;
}
