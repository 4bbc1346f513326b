using Framework.DB;

namespace Tavrino.DB;

/// <summary>
/// The player's nine save tables, and the rotation that writes them. Every write takes all the dirty tables as one
/// step, so that no stop leaves one change of the player's in one file and not in another.
/// </summary>
public static class DataBase
{
    private const int SaveIntervalMs = 100;

    private static readonly PerHost<State> Current = new(() => new State());

    public static UserTable User => Current.Value.User;

    public static SystemTable System => Current.Value.System;

    public static BattleTable Battle => Current.Value.Battle;

    public static ItemTable Item => Current.Value.Item;

    public static AdTable Ad => Current.Value.Ad;

    public static TimeFilterTable TimeFilter => Current.Value.TimeFilter;

    public static ChestBoxTable ChestBox => Current.Value.ChestBox;

    public static CommonTable Common => Current.Value.Common;

    public static SevenDaySignInTable SevenDaySignIn => Current.Value.SevenDaySignIn;

    /// <summary>The tables in the order of loading and saving; empty before <see cref="Initialize"/>.</summary>
    public static IReadOnlyList<IDataTable> TABLE_LIST => Current.Value.InOrder;

    public static bool hadLoad => Current.Value.HadLoad;

    public static void Initialize()
    {
        // The time table finds a day change at start-up, so it precedes the tables that have daily counters.
        Current.Value.InOrder = [User, System, Battle, Item, TimeFilter, Ad, ChestBox, Common, SevenDaySignIn];
        GameTaskMgr.instance.AddTimeTask(Save, SaveIntervalMs, GameTaskMgr.Forever);
    }

    public static void Load()
    {
        TableSaver.Recover(TABLE_LIST);
        foreach (var table in TABLE_LIST) table.Load();
        PostInit();
        Current.Value.HadLoad = true;
    }

    public static void PostInit()
    {
        foreach (var table in TABLE_LIST) table.PostInit();
    }

    /// <summary>
    /// One step of the rotation: looks at the table whose turn it is and, when it has changed, writes it together with
    /// every other changed table. So a change reaches the disk within one round, and at most one write a step.
    /// </summary>
    public static void Save()
    {
        var state = Current.Value;
        var table = TABLE_LIST[state.SAVE_FLAG];
        state.SAVE_FLAG = (state.SAVE_FLAG + 1) % TABLE_LIST.Count;
        if (table.IsDirty || TableSaver.IsBehind) SaveNow();
    }

    public static void SaveAll()
    {
        TimeFilter.FlushOnlineTime();
        SaveNow();
    }

    /// <summary>
    /// Writes every changed table at once. An action that pays in one table and marks in another calls it when both
    /// are done, so that a stop right after the action keeps it whole.
    /// </summary>
    public static void SaveNow() => TableSaver.Save(TABLE_LIST);

    /// <summary>The tables of one run.</summary>
    private sealed class State
    {
        public readonly UserTable User = new();
        public readonly SystemTable System = new();
        public readonly BattleTable Battle = new();
        public readonly ItemTable Item = new();
        public readonly AdTable Ad = new();
        public readonly TimeFilterTable TimeFilter = new();
        public readonly ChestBoxTable ChestBox = new();
        public readonly CommonTable Common = new();
        public readonly SevenDaySignInTable SevenDaySignIn = new();
        public IDataTable[] InOrder = [];
        public int SAVE_FLAG;
        public bool HadLoad;
    }
}
