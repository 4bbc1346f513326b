using System.Reflection;
using System.Runtime.CompilerServices;
using Tavrino.ConfigModels;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;

namespace Tavrino.Shell;

/// <summary>
/// Makes the first shot of a launch as smooth as any other. The runtime compiles code when it first runs, and the
/// first shot runs much that has never run: this plays a full-power break and judges it on a table of its own, off
/// the main thread, while the home screen shows, and compiles the rest of the battle's code there too. Nothing of the
/// player's is touched: the table, its balls and the rules are its own.
/// </summary>
public static class ShotRehearsal
{
    private const int TableId = 10;
    private const int Rows = 5;
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The code of a shot that needs the main thread's host to run: the table's scene and the aim solver, the battle
    /// and its panels, and the analytics of the round.
    /// </summary>
    private static readonly string[] ShotNamespaces = ["Tavrino.PlayCore", "Tavrino.UI.Battle", "Tavrino.NativeCore.Event"];

    private static readonly PerHost<Task?> Rehearsal = new();

    /// <summary>A full-power stroke a hair off the head of <see cref="Rack"/>.</summary>
    public static ShotInfo Break => new(Vector3.Normalize(new Vector3(0.005f, 1, 0)), Vector2.Zero, power: 1);

    /// <summary>The rehearsal under way or done, if it has started.</summary>
    public static Task? Current => Rehearsal.Value;

    /// <summary>Starts the rehearsal, once for each run.</summary>
    public static void Start()
    {
        if (Rehearsal.Value is not null) return;

        var file = Host.Current.Catalogue.PathOf($"tables/Table_{TableId}.json");
        Rehearsal.Value = Task.Run(() =>
        {
            Rehearse(TableShape.Parse(File.ReadAllText(file)));
            CompileShotCode();
        });
        Rehearsal.Value.Detach();
        AimRehearsal.Run().Detach();
    }

    private static void Rehearse(TableShape shape)
    {
        var map = Rack();
        var table = SimulatedTable.Of(shape, map);
        table.Play(Break);

        var rules = new TargetBallRules(map);
        var left = rules.BallsLeft([.. table.Balls.Where(ball => ball.IsLive).Select(KeyOf)], BallEnum.None);
        BallKey? firstHit = table.CueBall.FirstHitBall is { } hit ? KeyOf(hit) : null;
        var shot = ShotFacts.Of(
            table.Pocketed, (ball, _) => (KeyOf(ball), ball.PocketId), firstHit, calledPocket: null);
        var foul = rules.Judge(shot, left);
        var hpLost = -ScoreRules.CaculateHpCost(foul, shot.Pots.Count);
        var outcome = ScoreRules.Outcome(foul, map.hp - hpLost, left.Count);
        _ = ScoreRules.Stars(map.totalStar, Math.Sign(hpLost));
        _ = rules.Playable(left);

        // The names that the round's report gives to what was judged.
        _ = FoulStateHelper.GetName(foul);
        _ = RoundCompleteStateHelper.GetName(outcome);
        _ = PredictModeHelper.GetName(default);
        _ = PropTypeHelper.GetRoundPropNameList(new List<PropUseRecordData>());
    }

    /// <summary>Compiles without running them the methods that are not generic; the others need their types.</summary>
    private static void CompileShotCode()
    {
        var types = typeof(ShotRehearsal).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters
            && ShotNamespaces.Any(space => type.Namespace?.StartsWith(space, StringComparison.Ordinal) == true));
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    private static BallKey KeyOf(SimulatedBall ball) => new(ball.Index, ball.Id);

    /// <summary>Fifteen touching balls in a triangle, and the cue ball at the other end.</summary>
    public static MapInfo Rack()
    {
        List<Vector2> places = [new(0, -7)];
        for (var row = 0; row < Rows; row++)
        {
            for (var place = 0; place <= row; place++) places.Add(new(place - row / 2f, 6 + row * MathF.Sqrt(0.75f)));
        }

        return MapInfoTemplete.Default with
        {
            tableId = TableId,
            ball = [.. places.Select((place, id) => new BallInfo { id = id, Pos = place.OnTable() })],
            targetBall = [.. Enumerable.Range(1, places.Count - 1)],
        };
    }
}
