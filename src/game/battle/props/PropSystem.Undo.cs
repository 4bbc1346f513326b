using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.RollBack;

namespace Tavrino.PlayCore.Props;

// The record of each round's uses, and how an undo takes them back.
public sealed partial class PropSystem : IRollBack
{
    private const float TakeBackSpeed = 2;

    /// <summary>The uses that the player paid for: they block an undo, and are given back by one.</summary>
    private static readonly UsePropChannel[] CAN_ROLL_BACK_COUNT_CHANNEL =
        [UsePropChannel.DEFAULT, UsePropChannel.BATTLE_PROP_SHOP];

    private static readonly UsePropChannel[] canRollToThisStartChannel =
        [.. CAN_ROLL_BACK_COUNT_CHANNEL, UsePropChannel.POOL_ITEM];

    private static readonly UsePropChannel[] canRollToLastStartChannel = CAN_ROLL_BACK_COUNT_CHANNEL;

    private readonly List<PropUseRecordData> thisRound = [];
    private readonly List<PropUseRecordData> lastRound = [];

    /// <summary>The uses since the last shot was judged.</summary>
    public static IReadOnlyList<PropUseRecordData> thisRoundPropList => INSTANCE.thisRound;

    /// <summary>The uses that came before the last shot.</summary>
    public static IReadOnlyList<PropUseRecordData> lastRoundPropList => INSTANCE.lastRound;

    public static void OnRoundEnd() => INSTANCE.thisRound.Clear();

    /// <summary>A player who has spent a prop on the coming shot cannot undo the last one.</summary>
    public static bool CheckCanRollBack() => !thisRoundPropList.Any(WasPaidFor);

    public void RecordRollBackData()
    {
        lastRound.Clear();
        lastRound.AddRange(thisRound);
    }

    public Task RollBackToThisRoundStart() => Revert(thisRound, canRollToThisStartChannel);

    public Task RollBackToLastRoundStart() => Revert(lastRound, canRollToLastStartChannel);

    /// <summary>Records a use in this round, for the undo and the round's report.</summary>
    public static void AddPropToRoundList(PropUseRecordData use) =>
        INSTANCE.thisRound.Add(new() { channel = use.channel, type = use.type, fingerData = use.fingerData });

    public static void AddPropToRoundList(PropType type, UsePropChannel channel) =>
        AddPropToRoundList(new PropUseRecordData { type = type, channel = channel });

    private static bool WasPaidFor(PropUseRecordData record) => CAN_ROLL_BACK_COUNT_CHANNEL.Contains(record.channel);

    private static async Task RollBackHandProp(BattleNormalBase normal, TakeBallFingerData path)
    {
        await new TakeBallFinger(normal.Stage, path).TakeBack(TakeBackSpeed);
        normal.RevertBallFromHoleByRollBackProp(path.ball);
    }

    private async Task Revert(List<PropUseRecordData> records, UsePropChannel[] channels)
    {
        foreach (var record in records.FindAll(use => channels.Contains(use.channel))) await RevertPropFunction(record);
    }

    private async Task RevertPropFunction(PropUseRecordData record)
    {
        if (battle is BattleNormalBase normal)
        {
            if (record.fingerData is { } path) await RollBackHandProp(normal, path);

            // A revival leaves one hit point, and the battle must go on with it.
            if (record.type == PropType.HP && normal.hp > 1) normal.hp--;
        }

        if (WasPaidFor(record)) DataBase.Item.InCreaseProp(PROP_DEFAULT_CONFIG[record.type], 1);
        RollBackActiveProp(record.type);
    }

    private void RollBackActiveProp(PropType type)
    {
        foreach (var prop in Enumerable.Reverse(active.FindAll(prop => prop.type == type)))
        {
            prop.RemoveFunction();
            prop.Dispose();
        }
    }
}
