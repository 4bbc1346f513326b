using Tavrino.Map;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The groups of eight-ball.</summary>
public static class Ball8Helper
{
    /// <summary>The ball ids of each group. While the table is open, every object ball counts.</summary>
    public static IReadOnlyDictionary<BallEnum, int[]> DictBallEnum { get; } = new Dictionary<BallEnum, int[]>
    {
        [BallEnum.None] = [.. Enumerable.Range(1, 15)],
        [BallEnum.Solid] = [.. Enumerable.Range(1, 7)],
        [BallEnum.Stripe] = [.. Enumerable.Range(9, 7)],
    };

    public static bool BallContains(BallEnum group, int id) => DictBallEnum[group].Contains(id);

    /// <summary>The group that potting this ball chooses.</summary>
    public static BallEnum GroupOf(int id) => id switch
    {
        >= 1 and <= 8 => BallEnum.Solid,
        >= 9 and <= 15 => BallEnum.Stripe,
        _ => BallEnum.None,
    };
}
