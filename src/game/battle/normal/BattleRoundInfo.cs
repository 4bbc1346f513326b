using Tavrino.Map;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The counters of a normal battle as a shot starts, which an undo brings back.</summary>
public struct BattleRoundInfo
{
    public int currentShootId;
    public int hp;
    public BallEnum ballEnum;
    public int comboCount;
    public int maxComboCount;
    public bool isAllCombo;
    public bool isFreeBall;
    public int missCount;
    public int maxMissCount;
}
