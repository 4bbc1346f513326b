using Marvolen.Workbench.Harness;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;

namespace Marvolen.Workbench.Levels;

/// <summary>Plays strokes through the real battle, frame by frame.</summary>
internal static class Replay
{
    /// <summary>No level has this index, so no prop is offered and no item is laid at a pocket.</summary>
    private const int Unaided = 0;

    public static bool Wins(BattleRig rig, MapInfo map, IEnumerable<Stroke> strokes)
    {
        var battle = (BattleNormalBase)rig.Start(map with { index = Unaided });
        foreach (var stroke in strokes.TakeWhile(_ => battle.State != BattleState.Finished))
        {
            if (battle.CheckNeedCallPocket()) rig.CallPocket(stroke.Pocket);
            rig.Shoot(stroke.ToShot());
        }

        return battle is { State: BattleState.Finished, IsLost: false };
    }
}
