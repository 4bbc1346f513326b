/*
 * Gives static access to the aim guide of the running battle, kept in a slot for each host.
 * Initialize fills the slot and Dispose empties it; outside that span reads give null, None or a
 * default. GetSimplePredictInfo and ColourOf do not use the slot, so they work without a battle.
 */
using Marvolen.Engine.Bodies;
using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

/// <summary>The way to the running battle's aim guide. Without a battle its operations do nothing.</summary>
public static class ShotPredictSystem
{
    private static readonly PerHost<PoolGamePredictPhysicScene?> Current = new();

    public static PoolGamePredictPhysicScene? poolGamePredictPhysicScene => Current.Value;

    /// <summary>The real table's world.</summary>
    public static World? orignalPhysicsScene => Current.Value?.orginalScene.World;

    public static World? predictPhysicsScene => Current.Value?.Simulation.World;

    public static PredictMode predictMode => Current.Value?.predictMode ?? PredictMode.None;

    /// <summary>The last simple guide.</summary>
    public static ShotPredictInfo predicInfo => Current.Value?.predicInfo ?? default;

    public static Task Initialize(PoolGamePhysicScene poolGameScene, ITargetJudge battle)
    {
        // A guide left from an earlier battle goes first, before the slot loses the only reference
        // held here.
        Current.Value?.Dispose();
        Current.Value = CameraManager.main.Add(new PoolGamePredictPhysicScene(poolGameScene, battle));
        // Must follow the assignment, since it acts through the slot. A new scene starts in None,
        // with the guide hidden, so this switches the trackers on but draws nothing yet.
        SetPredictMode(PredictMode.Simple);
        return Task.CompletedTask;
    }

    public static Task Dispose()
    {
        Current.Value?.Dispose();
        Current.Value = null;
        return Task.CompletedTask;
    }

    public static void SetPredictMode(PredictMode mode) => Current.Value?.SetTrackMode(mode);

    public static void ShowPredict() => Current.Value?.ShowPredictInfo();

    public static void HidePredict() => Current.Value?.HidePredictInfo();

    /// <summary>The guide follows the aim alike in every state of the touch.</summary>
    public static void UpdatePredictInfo(Vector3 startPos, ShotInfo shotInfo, UITouchState touchState) =>
        Current.Value?.UpdatePredictInfo(startPos, shotInfo);

    public static ShotPredictInfo GetSimplePredictInfo(World world, Vector3 startPos, ShotInfo shotInfo) =>
        ShotPredictInfo.Cast(world, startPos, shotInfo.Dir);

    internal static Colour ColourOf(int ballId)
    {
        // Ids outside the configured list fall back to white: with 16 colours, 0 to 15 are looked
        // up, while -1 and 16 give white.
        var colours = ResourceManager.ScriptConfig.BallColors;
        return ballId >= 0 && ballId < colours.Length ? colours[ballId] : Colour.White;
    }
}
