using Tavrino.Configs;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.Props;

// The lengths of the aim guide under the line props.
public sealed partial class PropSystem
{
    private static readonly BattleAimLineData PoolItemLines = new(5, 10, 3);

    private readonly HashSet<PropLineModeEnum> lineModes = [];
    private BattleAimLineData plainLines;

    public static IReadOnlySet<PropLineModeEnum> PROP_LINE_MODE_LIST => INSTANCE.lineModes;

    /// <summary>The lengths with which the battle started.</summary>
    public static BattleAimLineData AIM_LINE_DATA => INSTANCE.plainLines;

    public static void ActiveAimLine(PropLineModeEnum mode)
    {
        if (INSTANCE.lineModes.Add(mode)) RedrawAimLine();
    }

    public static void DeActiveAimLineMode(PropLineModeEnum mode)
    {
        if (INSTANCE.lineModes.Remove(mode)) RedrawAimLine();
    }

    /// <summary>Sets the guide's lengths for the modes in effect, unless the guide is being simulated.</summary>
    public static void RefreshAimLine()
    {
        if (ShotPredictSystem.predictMode != PredictMode.Simple) return;

        var isExtended = PROP_LINE_MODE_LIST.Contains(PropLineModeEnum.EXTENSION_LINE);
        var factor = isExtended ? Config.GetDefConfModel().ExtendAimLine : 1;
        BattleAimLineData.InForce =
            PROP_LINE_MODE_LIST.Contains(PropLineModeEnum.POOL_ITEM_LINE) ? PoolItemLines : AIM_LINE_DATA.Times(factor);
    }

    private static void RedrawAimLine()
    {
        RefreshAimLine();
        Battle.physicScene.cueController.UpdateShotInfo(UITouchState.None);
    }
}
