using Tavrino.DataModels;

namespace Tavrino.UI.Battle;

/// <summary>Finds the row that explains a goal.</summary>
public static class LevelConditionHelper
{
    /// <summary>The key of the row's template; empty for an unknown goal.</summary>
    public static string GetConditionAddress(LevelPassType type) => Enum.IsDefined(type) ? $"ConditionItem_{type}" : "";
}
