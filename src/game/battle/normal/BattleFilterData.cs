using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The counters of a normal battle.</summary>
public sealed class BattleFilterData
{
    /// <summary>A combo, and a count of pots in one shot, are announced from this length on.</summary>
    public const int ShortestRun = 2;

    public int hp;

    /// <summary>Hit points won from table items, which give no score.</summary>
    public int hpByDynamicReward;

    public int battleFinishedLessHp;
    public int star;
    public float currentScore;

    /// <summary>Costly shots in a row. An undo leaves it, so the automatic aim still comes to help.</summary>
    public int invalidCueCount;

    public int currentRoundPocketBallCount;
    public BattleLogicBase? battle;
    public ShootResult? shootResult;
    public BallEnum ballEnum;
    public BattleRoundInfo lastRoundInfo;

    /// <summary>The combo at which the last combo item appeared.</summary>
    public int dynamicRewardCombo;

    public int comboCount;
    public int maxComboCount;
    public bool isAllCombo = true;

    /// <summary>Costly shots in a row.</summary>
    public int missCount;

    /// <summary>All costly shots of the battle; the stars depend on it.</summary>
    public int maxMissCount;

    /// <summary>The miss streak at which the last miss item appeared.</summary>
    public int dynamicRewardMiss;

    public RoundCompleteState roundCompleteState;

    public void Init(BattleLogicBase owner)
    {
        battle = owner;
        Clear();
    }

    public void Clear()
    {
        comboCount = maxComboCount = dynamicRewardCombo = currentRoundPocketBallCount = 0;
        missCount = maxMissCount = invalidCueCount = 0;
        hpByDynamicReward = battleFinishedLessHp = 0;
        currentScore = 0;
        isAllCombo = true;
    }

    public void OnNextShoot(ShootResult? result)
    {
        shootResult = result;
        currentRoundPocketBallCount = 0;
    }

    public void RecordRoundInfo() => lastRoundInfo = new BattleRoundInfo
    {
        currentShootId = battle?._currentShootId ?? -1,
        hp = hp,
        ballEnum = ballEnum,
        comboCount = comboCount,
        maxComboCount = maxComboCount,
        isAllCombo = isAllCombo,
        isFreeBall = battle?.physicScene.cueController.moveAble ?? false,
        missCount = missCount,
        maxMissCount = maxMissCount,
    };

    public void RollBackData()
    {
        ballEnum = lastRoundInfo.ballEnum;
        isAllCombo = lastRoundInfo.isAllCombo;
        comboCount = lastRoundInfo.comboCount;
        maxComboCount = lastRoundInfo.maxComboCount;
        missCount = lastRoundInfo.missCount;
        maxMissCount = lastRoundInfo.maxMissCount;
        if (battle is BattleNormalBase normal) normal.hp = lastRoundInfo.hp;
    }

    public void OnPocketTargetBall()
    {
        OnComboAdd();
        if (++currentRoundPocketBallCount >= ShortestRun)
            EventBus.Dispatch(EventTags.BattleRoundPocketBallChange, currentRoundPocketBallCount);
    }

    public void OnComboAdd()
    {
        maxComboCount = Math.Max(maxComboCount, ++comboCount);
        if (comboCount >= ShortestRun) EventBus.Dispatch(EventTags.BattleComboChange, comboCount);
    }

    public void OnComboMiss()
    {
        comboCount = dynamicRewardCombo = 0;
        isAllCombo = false;
    }

    public void OnBallMiss()
    {
        invalidCueCount++;
        missCount++;
        maxMissCount++;
    }

    public void OnBallHit() => missCount = dynamicRewardMiss = invalidCueCount = 0;

    public void OnGameWin() => battleFinishedLessHp = hp;
}
