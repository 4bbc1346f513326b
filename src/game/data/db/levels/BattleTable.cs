using Framework.DB;
using Tavrino.DataModels;

namespace Tavrino.DB;

/// <summary>The player's way along the level map: its slots, what is unlocked, and how the battles went.</summary>
public sealed partial class BattleTable() : BaseTable<BattleRecord>(Tables.Battle)
{
    public int CurrentPlayLevelIndex
    {
        get => Record.CurrentPlayLevelIndex;
        set => Edit().CurrentPlayLevelIndex = value;
    }

    /// <summary>The first level of a new league has no unlock animation: the league's own takes its place.</summary>
    public int MaxUnlockLevelIndex
    {
        get => Record.MaxUnlockLevelIndex;
        set
        {
            Edit().MaxUnlockLevelIndex = value;
            if (LevelSlots.StartsNewLeague(value)) MarkUnlockAsShown();
        }
    }

    public int MaxUnlockAnimPlayLevelIndex => Record.MaxUnlockAnimPlayLevelIndex;

    public int LastSettlementLevelIndex
    {
        get => Record.LastSettlementLevelIndex;
        set => Edit().LastSettlementLevelIndex = value;
    }

    public int LastSettlementBossLevelIndex
    {
        get => Record.LastSettlementBossLevelIndex;
        set => Edit().LastSettlementBossLevelIndex = value;
    }

    /// <summary>Setting it also shows one more league on the map.</summary>
    public int MaxUnlockLeagueIndex
    {
        get => Record.MaxUnlockLeagueIndex;
        set
        {
            Edit().MaxUnlockLeagueIndex = value;
            MaxShowLeagueIndex++;
        }
    }

    public int MaxShowLeagueIndex { get => Record.MaxShowLeagueIndex; set => Edit().MaxShowLeagueIndex = value; }

    public int MaxUnlockAnimPlayLeagueIndex
    {
        get => Record.MaxUnlockAnimPlayLeagueIndex;
        set => Edit().MaxUnlockAnimPlayLeagueIndex = value;
    }

    public bool GuideLevelPass { get => Record.GuideLevelPass; set => Edit().GuideLevelPass = value; }

    /// <summary>Opens the newest level, once the map has played its unlock.</summary>
    public void UpdateUnlockData()
    {
        MarkUnlockAsShown();
        UpdateMapLevelTypeByLevelIndex(MaxUnlockLevelIndex, LevelUnlockType.None);
    }

    private void MarkUnlockAsShown()
    {
        LastSettlementLevelIndex = 0;
        Record.MaxUnlockAnimPlayLevelIndex = MaxUnlockLevelIndex;
    }
}
