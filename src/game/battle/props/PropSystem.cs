/*
 * Turns a request to use a prop into a live prop and tracks it until it ends. Initialize must run
 * first, because a prop is built on the battle it stores. Every Use overload ends in the one that
 * takes a record: it creates the prop, hooks its listener to the static events, lists it as
 * active, awaits its effect and then records it for the round. A prop leaves the list through its
 * listener's onDispose. CheckCanUse only advises: no Use overload here asks it, so callers must.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.Props;

/// <summary>Runs the props of the current battle. Taking one from the stock, or paying, is up to the caller.</summary>
public sealed partial class PropSystem
{
    private static readonly PerHost<PropSystem> Current = new(() => new PropSystem());

    /// <summary>
    /// A prop is listed before its effect starts, so one whose opening animation is still running
    /// already counts as in effect.
    /// </summary>
    private readonly List<PropBase> active = [];
    private BattleLogicBase? battle;
    private Action<PropUseRecordData>? useStarted;
    private Action<PropUseRecordData>? useEnded;
    private Action<PropUseRecordData>? recorded;
    private Action<PropUseRecordData>? disposed;

    /// <summary>
    /// Raised through the prop's listener when its process starts. The accessors store handlers on
    /// INSTANCE, not in a static field.
    /// </summary>
    public static event Action<PropUseRecordData> ON_PROP_USE_START
    {
        add => INSTANCE.useStarted += value;
        remove => INSTANCE.useStarted -= value;
    }

    /// <summary>A prop's effect is in place.</summary>
    public static event Action<PropUseRecordData> ON_PROP_USE_END
    {
        add => INSTANCE.useEnded += value;
        remove => INSTANCE.useEnded -= value;
    }

    /// <summary>A use is complete and has been recorded for the undo.</summary>
    public static event Action<PropUseRecordData> ON_PROP_RECORD
    {
        add => INSTANCE.recorded += value;
        remove => INSTANCE.recorded -= value;
    }

    /// <summary>A prop has ended.</summary>
    public static event Action<PropUseRecordData> ON_PROP_DISPOSE
    {
        add => INSTANCE.disposed += value;
        remove => INSTANCE.disposed -= value;
    }

    public static PropSystem INSTANCE => Current.Value;

    /// <summary>The id of each prop's configuration row.</summary>
    public static IReadOnlyDictionary<PropType, int> PROP_DEFAULT_CONFIG { get; } =
        Enum.GetValues<PropType>().Where(type => type != PropType.NONE).ToDictionary(type => type, type => (int)type);

    /// <summary>The props in effect, in order of use.</summary>
    public static IReadOnlyList<PropBase> activeProps => INSTANCE.active;

    private static BattleLogicBase Battle =>
        INSTANCE.battle ?? throw new InvalidOperationException("Props can only be used in a battle.");

    /// <summary>
    /// Drops leftover props without disposing them, so ON_PROP_DISPOSE is not raised for them.
    /// </summary>
    public static void Initialize(BattleLogicBase battle)
    {
        var system = INSTANCE;
        system.battle = battle;
        system.active.Clear();
        system.lastRound.Clear();
        system.lineModes.Clear();
        system.plainLines = BattleAimLineData.InForce;
    }

    /// <summary>Ends every prop without taking its effect back: the next battle sets the guide up afresh.</summary>
    public static void Dispose()
    {
        // Goes from the newest to the oldest, over a copy, because OnPropDispose removes from the
        // active list during the loop.
        foreach (var prop in activeProps.Reverse().ToList()) prop.Dispose();
        if (INSTANCE.isUsingStartProps) ClearLevelStartUseList();
        INSTANCE.isUsingStartProps = false;
        // Cleared only after the props have ended. From here on Battle throws until the next
        // Initialize.
        INSTANCE.battle = null;
    }

    public static bool CheckPropEffecting(PropType type) => INSTANCE.active.Exists(prop => prop.type == type);

    /// <summary>
    /// The order of the arms matters: a running AIM_LINE or FREE_BALL answers PROP_EFFECTED before
    /// the state of the guide or cue is looked at. If that state is already on without such a prop,
    /// the answer is CAN_NOT_USE. POOL_ITEM_LINE also falls through to that.
    /// </summary>
    public static PropUseResultEnum CheckCanUse(PropType type) => type switch
    {
        PropType.HP or PropType.HAND => PropUseResultEnum.SUCCESS,
        PropType.EXTENDSION_LINE => PropUseResultEnum.PROP_EFFECTED,
        PropType.AIM_LINE or PropType.FREE_BALL when CheckPropEffecting(type) => PropUseResultEnum.PROP_EFFECTED,
        PropType.AIM_LINE when ShotPredictSystem.predictMode != PredictMode.RealSimulate => PropUseResultEnum.SUCCESS,
        PropType.FREE_BALL when !Battle.physicScene.cueController.moveAble => PropUseResultEnum.SUCCESS,
        _ => PropUseResultEnum.CAN_NOT_USE,
    };

    /// <param name="startPos">The screen point from which the prop's effect flies.</param>
    public static async Task Use(
        PropType type, UsePropChannel channel, PropListener? listener = null, Vector2 startPos = default)
    {
        var row = PropConfigAccessor.INSTANCE.GetConfig(PROP_DEFAULT_CONFIG[type])
            ?? throw new KeyNotFoundException($"The prop {type} has no configuration row.");
        // The type comes from the row, not from the argument, and decides which class Create
        // builds.
        var record = new PropUseRecordData { channel = channel, type = row.type, info = row, startPos = startPos };
        await Use(record, listener);
    }

    public static Task Use(PropConfigModel row, UsePropChannel channel, PropListener? listener = null) =>
        Use(new PropUseRecordData { channel = channel, type = row.type, info = row }, listener);

    /// <summary>
    /// Give each use its own listener: three handlers are added to it and not removed here, so a
    /// second use would report everything twice.
    /// </summary>
    public static async Task Use(PropUseRecordData record, PropListener? listener = null)
    {
        var system = INSTANCE;
        listener ??= new PropListener();
        // Comes before the prop is listed, so an unknown type or a missing battle throws with
        // nothing registered.
        var prop = Create(record, listener);
        listener.onDispose += system.OnPropDispose;
        listener.onUseProcessStart += _ => system.useStarted?.Invoke(record);
        listener.onUseProcessEnd += _ => system.useEnded?.Invoke(record);
        system.active.Add(prop);

        // If this throws, the use is neither added to the round, logged nor announced through
        // ON_PROP_RECORD.
        await prop.Use();
        AddPropToRoundList(record);
        EventManager.INSTANCE.LogPropUse(record.type, 1);
        system.recorded?.Invoke(record);
    }

    private static PropBase Create(PropUseRecordData record, PropListener listener) => record.type switch
    {
        PropType.HP => new PropAddHp(Battle, record, listener),
        PropType.HAND => new PropHand(Battle, record, listener),
        PropType.AIM_LINE => new PropAimLine(Battle, record, listener),
        PropType.FREE_BALL => new PropFreeWhiteBall(Battle, record, listener),
        PropType.EXTENDSION_LINE => new PropExtensionLine(Battle, record, listener),
        PropType.POOL_ITEM_LINE => new PropPoolItemLine(Battle, record, listener),
        _ => throw new ArgumentOutOfRangeException(nameof(record), record.type, "There is no such prop."),
    };

    private void OnPropDispose(PropBase prop)
    {
        // Removed before the event, so that handlers of ON_PROP_DISPOSE no longer find this prop
        // among the active ones.
        active.Remove(prop);
        disposed?.Invoke(prop.data);
    }
}
