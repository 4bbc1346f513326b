using Tavrino.Configs;

namespace Tavrino.Map;

/// <summary>Describes one battle. Copies share their lists and their opening shot.</summary>
public struct MapInfo
{
    /// <summary>The level's place on the level map, from 1.</summary>
    public int index;

    /// <summary>The map id: the asset's name without "map_".</summary>
    public string? name;

    /// <summary>The difficulty band, 1 to 4.</summary>
    public int mapLv;

    public int orderIndex;
    public int levelUpOrDown;
    public int LeagueIndex;
    public BattleType type;
    public BattleMode battleMode;

    /// <summary>The target balls must be potted in order.</summary>
    public bool shotOrderEnabled;

    /// <summary>The cue ball must hit a valid target first.</summary>
    public bool firstHitBallLimit;

    /// <summary>The opening shot is a free break.</summary>
    public bool freeFirstShoot;

    public BallEnum ballEnumSelected;
    public CallPocketType callPocketType;
    public int hp;
    public ShotInfo defaultShot;
    public bool timeLimitEnabled;

    /// <summary>In seconds.</summary>
    public int timeLimit;

    public bool shootLimitEnabled;
    public int shootLimit;
    public int ballCoins;
    public int tableId;

    /// <summary>Every ball on the table, the cue ball included.</summary>
    public List<BallInfo> ball;

    public List<int> targetBall;
    [Within(0, Bounds.Factor)] public float ballScoreRatio;
    [Within(0, Bounds.Factor)] public float hpScoreRatio;
    [Within(1, Bounds.Stars)] public int totalStar;
    public int tableStyle;

    /// <summary>How many opening shots are aimed automatically.</summary>
    public int autoAimCueCount;

    public List<PoolCoinItemInfo>? poolCoinItemList;

    /// <summary>Coins charged to enter.</summary>
    public int fee;
}
