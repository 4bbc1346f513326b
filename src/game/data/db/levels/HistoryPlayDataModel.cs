using Framework.DB;
using Tavrino.Utils;

namespace Tavrino.DataModels;

/// <summary>The result of one play, kept to choose the next levels by.</summary>
public sealed class HistoryPlayDataModel
{
    [Between(0, MapLevelModel.MostLevels)]
    public int LevelIndex;

    [Between(0, DynamicLevelUtil.HardestBand)]
    public int LevelLv;

    /// <summary>Balls potted for each hundred shots.</summary>
    [Between(0, double.MaxValue)]
    public double ScoreRate;

    /// <summary>0 for a win, 1 for a loss.</summary>
    [Between(0, 1)]
    public int DeadTimes;

    public bool IsAllCombo;
}
