/*
 * Derives a map's goals from its settings and supplies the text and icon that explain each of
 * them. GetLevelPassCondition builds the list, and the other methods turn one goal or a whole list
 * into something to show or log.
 */
using Tavrino.DataModels;
using Tavrino.Map;

namespace Tavrino.Utils;

public static partial class DynamicLevelUtil
{
    public static List<LevelPassType> GetLevelPassCondition(MapInfo mapInfo)
    {
        var goals = new List<LevelPassType>();
        if (mapInfo.callPocketType != CallPocketType.None) goals.Add(LevelPassType.CallPocket);
        if (mapInfo.freeFirstShoot) goals.Add(LevelPassType.BreakUp);

        // At most one of these three says which balls to pot, and a ball chosen by the map comes
        // before the mode's own rule.
        if (mapInfo.ballEnumSelected != BallEnum.None) goals.Add(LevelPassType.SpecifyBall);
        else if (mapInfo.battleMode == BattleMode.Ball8) goals.Add(LevelPassType.SelectColor);
        else if (mapInfo.battleMode == BattleMode.TargetBall) goals.Add(LevelPassType.AllBall);

        // Added on top of the choice above: an 8-ball map without a chosen ball yields SelectColor
        // and then Ball8.
        if (mapInfo.battleMode == BattleMode.Ball8) goals.Add(LevelPassType.Ball8);
        return goals;
    }

    /// <summary>The goal's name in analytics, which is also the term that explains it.</summary>
    public static string GetLevelPassConditionDesc(LevelPassType type) => type switch
    {
        LevelPassType.CallPocket => "Designated goals",
        LevelPassType.Ball8 => "Hit Ball 8 Finally",
        LevelPassType.SelectColor => "Choose designated and color",
        LevelPassType.BreakUp => "Breakup in start",
        LevelPassType.SpecifyBall => "Score the designated goal",
        LevelPassType.AllBall => "All the goals",
        _ => "",
    };

    public static async Task<(string Description, Sprite Icon)> GetLevelPassConditionSpriteAndDesc(LevelPassType type)
    {
        // The icon key follows the enum member's name, so CallPocket loads ty_type_callpocket and
        // renaming a member breaks its icon.
        var key = Enum.IsDefined(type) ? $"ty_type_{type}".ToLowerInvariant() : "";
        return (GetLevelPassConditionDesc(type), await Host.Current.Catalogue.LoadAsync<Sprite>(key));
    }

    /// <summary>
    /// Each goal is followed by a comma, the last one too, as in {Designated goals,All the goals,}.
    /// </summary>
    public static string GetAllLevelPassConditionStr(List<LevelPassType>? list) => list is null or []
        ? "undefine"
        : $"{{{string.Concat(list.Select(goal => GetLevelPassConditionDesc(goal) + ","))}}}";
}
