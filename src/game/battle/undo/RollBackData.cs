using Tavrino.Configs;
using Tavrino.Map;

namespace Tavrino.PlayCore.RollBack;

/// <summary>The undo's counters for one battle.</summary>
public sealed class RollBackData
{
    public const int NoShot = -1;

    private int _rollBackCount;

    /// <summary>The shot id at which the last undo or revival began, until the next shot starts.</summary>
    public int lastRollBackShootId { get; set; } = NoShot;

    public bool rollBacking { get; set; }

    /// <summary>The charges left.</summary>
    public int rollBackCount
    {
        get => _rollBackCount;
        set
        {
            if (_rollBackCount == value) return;

            _rollBackCount = value;
            EventBus.Dispatch(EventTags.UIRollBackCountChange, value);
        }
    }

    /// <summary>Undos that the player started from the battle screen; each raises the price of the next.</summary>
    public int initiativeRollBackCount { get; set; }

    /// <summary>Undos and revivals.</summary>
    public int totalRollBackCount { get; set; }

    /// <summary>Whether a shot has been played and not yet replayed backwards, which can be done only once.</summary>
    public bool HasShotToUndo { get; set; }

    public void Reset(MapInfo mapInfo)
    {
        rollBackCount = DynamicLevelConfigAccessor.INSTANCE.GetRollBackCount(mapInfo);
        initiativeRollBackCount = totalRollBackCount = 0;
        lastRollBackShootId = NoShot;
        rollBacking = HasShotToUndo = false;
    }
}
