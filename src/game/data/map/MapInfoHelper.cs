namespace Tavrino.Map;

/// <summary>Small questions about level maps.</summary>
public static class MapInfoHelper
{
    public static SerializedVector3 ToSerialized(Vector3 pos) => new(pos);

    /// <summary>Whether every ball but the cue ball is a target, in any order.</summary>
    public static bool IsClearAllMode(MapInfo mapInfo) =>
        mapInfo is { battleMode: BattleMode.TargetBall, shotOrderEnabled: false }
        && mapInfo.ball.Count == mapInfo.targetBall.Count + 1;
}
