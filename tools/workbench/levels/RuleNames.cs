/*
 * Of yields its words lazily and in a fixed order, one for each rule that applies, so a map may
 * get several or none.
 */
using Tavrino.Map;

namespace Marvolen.Workbench.Levels;

/// <summary>Says in a word or two what makes a map's rules differ from potting every ball.</summary>
internal static class RuleNames
{
    public static IEnumerable<string> Of(MapInfo map)
    {
        var isOpen = map.ballEnumSelected == BallEnum.None;
        // One ball beyond the targets is allowed for: with 5 targets, 6 balls give no word and 7
        // give "blockers". An 8-ball map never gets that word, however many balls it has.
        if (map.battleMode == BattleMode.Ball8) yield return isOpen ? "open 8" : "8-ball";
        else if (map.ball.Count > map.targetBall.Count + 1) yield return "blockers";
        if (map.freeFirstShoot) yield return "break";
        if (map.shotOrderEnabled) yield return "in order";
        if (map.firstHitBallLimit) yield return "first hit";
        if (map.callPocketType == CallPocketType.All) yield return "call";
        if (map.callPocketType == CallPocketType.Ball8Only) yield return "call 8";
        if (map.shootLimitEnabled) yield return "shot limit";
        if (map.timeLimitEnabled) yield return "time limit";
    }
}
