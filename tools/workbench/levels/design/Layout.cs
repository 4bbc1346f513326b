using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>A level as its designer sees it: places and rules. The numbers on the balls follow from those.</summary>
internal sealed record Layout(int Table, Vector2 Cue, Vector2[] Targets, Rules Rules = Rules.None)
{
    public const int GroupSize = 7;
    public const int MostBalls = 15;

    private const int FirstSolid = 1;
    private const int FirstStripe = 9;
    private const int CoinValue = 2;
    private const int NormalStars = 3;
    private const int BossStars = 5;

    /// <summary>Balls that are only in the way; in 8-ball, the other group.</summary>
    public Vector2[] Others { get; init; } = [];

    /// <summary>Makes the level one of 8-ball.</summary>
    public Vector2? Eight { get; init; }

    public Vector2[] Coins { get; init; } = [];

    public Vector2[] ObjectBalls => Eight is { } eight ? [.. Targets, eight, .. Others] : [.. Targets, .. Others];

    public int TargetCount => Targets.Length + (Eight is null ? 0 : 1);

    private BallEnum Group =>
        Eight is null || Has(Rules.OpenTable) ? BallEnum.None : Has(Rules.Stripes) ? BallEnum.Stripe : BallEnum.Solid;

    private CallPocketType Call => Has(Rules.CallPockets) ? CallPocketType.All
        : Has(Rules.CallEight) ? CallPocketType.Ball8Only
        : CallPocketType.None;

    public MapInfo ToMap(BattleType type = BattleType.Normal) => MapInfoTemplete.Default with
    {
        type = type,
        battleMode = type == BattleType.Reward ? BattleMode.EndLess
            : Eight is null ? BattleMode.TargetBall
            : BattleMode.Ball8,
        totalStar = type == BattleType.Boss ? BossStars : NormalStars,
        tableId = Table,
        shotOrderEnabled = Has(Rules.InOrder),
        firstHitBallLimit = Has(Rules.FirstHit),
        freeFirstShoot = Has(Rules.Break),
        ballEnumSelected = Group,
        callPocketType = Call,
        timeLimit = 0,
        shootLimit = 0,
        defaultShot = new ShotInfo(OpeningAim(), Vector2.Zero, 1),
        ball = [Ball(Cue, BallIds.CueBall), .. ObjectBalls.Zip(Numbers(), Ball)],
        targetBall = [.. Enumerable.Range(1, TargetCount)],
        poolCoinItemList = [.. Coins.Select(Coin)],
    };

    private static BallInfo Ball(Vector2 spot, int id) => new() { id = id, Pos = Rounded(spot) };

    // Adding zero turns a negative zero into a plain one.
    private static Vector3 Rounded(Vector2 spot) => (Vector2.Round(spot * 1000) / 1000 + Vector2.Zero).OnTable();

    private bool Has(Rules rule) => Rules.HasFlag(rule);

    /// <summary>A break would sweep up every coin, so there only the cue ball collects.</summary>
    private PoolCoinItemInfo Coin(Vector2 spot) => new()
    {
        pos = new(Rounded(spot)),
        coin = CoinValue,
        crashLayer = 1 << BodyLayer.Ball,
        crashBallList = Has(Rules.Break) ? [0] : [],
    };

    /// <summary>Targets and other balls never share a group, so that they can be told apart at a glance.</summary>
    private IEnumerable<int> Numbers()
    {
        var (own, other) = Has(Rules.Stripes) ? (FirstStripe, FirstSolid) : (FirstSolid, FirstStripe);
        int[] eight = Eight is null ? [] : [BallIds.EightBall];

        // Players expect a black ball to come last, so it is a plain target only where its number is needed.
        var needsEight = Has(Rules.InOrder) || Targets.Length == MostBalls;
        var targets = Enumerable.Range(own, MostBalls).Where(id => id != BallIds.EightBall || needsEight);
        return [.. targets.Take(Targets.Length), .. eight, .. Enumerable.Range(other, Others.Length)];
    }

    private Vector3 OpeningAim()
    {
        Vector2[] allowed = Has(Rules.InOrder) ? [Targets[0]]
            : Has(Rules.OpenTable) ? [.. Targets, .. Others]
            : Targets;
        return Rounded(Vector2.Normalize(allowed.MinBy(spot => Vector2.Distance(spot, Cue)) - Cue));
    }
}
