using Framework.DB;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.NativeCore.Event;

namespace Tavrino.DB;

/// <summary>How full each chest is and how often it has been opened.</summary>
public sealed class ChestBoxTable() : BaseTable<ChestBoxRecord>(Tables.ChestBox)
{
    public int GetCurProgress(ChestType type) => Record.chestProgressDict.GetValueOrDefault(type);

    public int GetOpenCount(ChestType type) => Record.chestOpenCountDict.GetValueOrDefault(type);

    public bool IsFirstTimeOpen(ChestType type) => GetOpenCount(type) == 0;

    /// <summary>The configuration row that applies to the next chest of a type.</summary>
    public ChestConfigType GetConfigType(ChestType type) => type switch
    {
        ChestType.NORMAL when IsFirstTimeOpen(type) => ChestConfigType.NORMAL_FIRST,
        ChestType.LEGEND => IsFirstTimeOpen(type) ? ChestConfigType.LEGEND_FIRST : ChestConfigType.LEGEND,
        _ => ChestConfigType.NORMAL,
    };

    /// <summary>
    /// Fills the chest, no further than its target, and answers its progress. A target or an amount below 0, as a
    /// downloaded row may give, fills nothing.
    /// </summary>
    public int AddProgress(ChestType type, int count)
    {
        var target = Math.Max(0, ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(GetConfigType(type)));
        return Edit().chestProgressDict[type] = Math.Min(Counters.Plus(GetCurProgress(type), Math.Max(0, count)), target);
    }

    /// <summary>Empties the chest and answers how many of its type have now been opened.</summary>
    public int OpenChestBox(ChestType type)
    {
        ResetProgress(type);
        return AddOpenCount(type);
    }

    private void ResetProgress(ChestType type)
    {
        if (Record.chestProgressDict.ContainsKey(type)) Edit().chestProgressDict[type] = 0;
    }

    private int AddOpenCount(ChestType type)
    {
        var opened = Edit().chestOpenCountDict.Increment(type);
        EventManager.INSTANCE.LogChestBoxData(type, opened);
        return opened;
    }
}
