using Tavrino.DataModels;
using Tavrino.Map;

namespace Tavrino.UI.Home;

/// <summary>The level or boss that a start pop-up offers.</summary>
public class LevelStartViewModel : ViewModel
{
    /// <summary>The battle table's own record.</summary>
    public required MapLevelModel levelModel { get; init; }

    /// <summary>The level's map, completed from its record.</summary>
    public required MapInfo mapInfo { get; init; }
}
