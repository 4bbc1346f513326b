using Marvolen.Companion;
using Marvolen.Workbench.Harness;
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.RollBack;
using Tavrino.Shell;
using Tavrino.UI.Common.ResUI;

namespace Marvolen.Workbench.Roaming;

/// <summary>
/// Taps and drags at random while the world misbehaves, and throws as soon as the game fails, counts below zero or
/// leaves no way back to its map. A seed always does the same.
/// </summary>
public sealed class Monkey : IDisposable
{
    private const float SketchScale = 0.1f;
    private const float SettleSeconds = 4;

    private static readonly int[] StartLevels = [1, 5, 9, 19, 39, 85];
    private static readonly int[] FrameRates = [60, 30, 20, 15];

    private readonly Random random;
    private readonly Installation installation;
    private readonly Wayfinder wayfinder;
    private readonly (double Weight, Action Act)[] deeds;

    public Monkey(int seed)
    {
        random = new Random(seed);
        installation = new Installation(seed);
        wayfinder = new Hasty(installation, random);
        deeds =
        [
            (500, () => Tap(Target())),
            (100, DoubleTap),
            (60, TapTwoThings),
            (25, Hammer),
            (60, () => Tap(Anywhere())),
            (80, () => Game.Drag(Target(), Anywhere(), random.Next(1, 10), release: random.Next(5) > 0)),
            (10, () => Game.Host.Input.Scroll(Anywhere(), random.Next(-9, 10))),
            (40, () => Game.Advance(6 * random.NextDouble())),
            (10, () => Game.Render(SketchScale).Dispose()),
            (8, () => installation.Minimise(Absence())),
            (4, () => Game.Companion.Adverts.Supply = Pick(Enum.GetValues<AdvertSupply>())),
            (4, () => Game.Companion.Adverts.Supply = AdvertSupply.Ready),
            (1.5, Restart),
            (3, ProveTheWayHome),
            (1.5, ProveThatPlayGoesOn),
            (25, PressOn),
        ];
    }

    /// <summary>Every view that it has come to.</summary>
    public IReadOnlySet<ViewId> Seen => installation.Seen;

    public Player Game => installation.Game;

    public TimeSpan Played => installation.Played;

    public void Play(TimeSpan duration)
    {
        Prepare();
        for (var end = Played + duration; Played < end; CheckCounts())
        {
            if (Game.HasTurn() && random.Next(4) == 0) Game.TryShot(aimed: false, random.NextSingle());
            else PickDeed()();
            Game.Advance(Math.Pow(random.NextDouble(), 3));
        }

        ProveTheWayHome();
    }

    public void Dispose() => installation.Dispose();

    private static void CheckCounts()
    {
        List<(string Name, int Count)> counts =
        [
            ("stars", DataBase.User.Stars),
            ("the star chest", DataBase.ChestBox.GetCurProgress(ChestType.NORMAL)),
            ("hit points", (BattleFactory.currentBattle as BattleNormalBase)?.hp ?? 0),
            ("undos", RollBackSystem.INSTANCE.GetRollBackCount()),
        ];
        DataBase.Item.IterateItemList(stack => counts.Add(($"{stack.type} {stack.id}", stack.count)));
        foreach (var (name, count) in counts)
        {
            if (count < 0) throw new InvalidOperationException($"The count of {name} is {count}.");
        }
    }

    /// <summary>Starts somewhere along the map, so that a short run also meets what comes late.</summary>
    private void Prepare()
    {
        Game.FrameTime = TimeSpan.FromSeconds(1) / Pick(FrameRates);
        Game.ReachMap().SkipToLevel(Pick(StartLevels));
        DataBase.System.SkipNetwork = random.Next(4) > 0;
        Game.WithCoins(Pick([0, 300, 20_000]));
        installation.Restart();
    }

    /// <summary>Heads for the next level for a few moves, to be distracted again somewhere on the way.</summary>
    private void PressOn()
    {
        for (var moves = random.Next(120); moves > 0; moves--)
        {
            wayfinder.GoOn();
            Game.Advance(random.NextDouble() / 2);
        }
    }

    private Action PickDeed()
    {
        var ticket = random.NextDouble() * deeds.Sum(deed => deed.Weight);
        return deeds.First(deed => (ticket -= deed.Weight) <= 0).Act;
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private Vector2 Anywhere() => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * Screen.Size;

    private Vector2 Target() => Game.Controls() is [_, ..] controls ? Pick(controls).ScreenBounds.Centre : Anywhere();

    private TimeSpan Absence() => TimeSpan.FromSeconds(Pick([1, 30, 600, 3600, 86_400, 3 * 86_400]));

    /// <summary>A slow tap, or one that is pressed and let go within a frame.</summary>
    private void Tap(Vector2 point)
    {
        Game.Host.Input.Press(point);
        Game.Step(random.Next(3));
        Game.Host.Input.Release(point);
    }

    private void DoubleTap()
    {
        var point = Target();
        Tap(point);
        Game.Step(random.Next(8));
        Tap(point);
    }

    /// <summary>The second is chosen before the first has had its effect.</summary>
    private void TapTwoThings()
    {
        var (first, second) = (Target(), Target());
        Tap(first);
        Game.Step(random.Next(3));
        Tap(second);
    }

    /// <summary>Presses whatever can be pressed, in the very frames in which it comes and goes.</summary>
    private void Hammer()
    {
        for (var taps = random.Next(30); taps > 0; taps--)
        {
            Tap(Target());
            Game.Step(random.Next(4));
        }
    }

    private void Restart() => installation.Restart(Absence(), killed: random.Next(3) == 0);

    /// <summary>A map that works is one from which the newest level can be opened.</summary>
    private void ProveTheWayHome()
    {
        wayfinder.ReturnToMap();
        CheckTheMap();
        wayfinder.OpenNextNode();
    }

    /// <summary>From wherever it has got to, a sober player can still win the next level.</summary>
    private void ProveThatPlayGoesOn()
    {
        // What the last random tap has started must not cut into a careful shot.
        Game.Advance(SettleSeconds);
        var level = DataBase.Battle.MaxUnlockLevelIndex;
        Game.Companion.Adverts.Supply = AdvertSupply.Ready;
        new Wayfinder(installation).PlayUntil(() => DataBase.Battle.MaxUnlockLevelIndex > level);
    }

    private void CheckTheMap()
    {
        Game.Advance(SettleSeconds);
        if (!wayfinder.IsOnMap) return;

        var leftOver = Game.Root.Descendants().FirstOrDefault(node =>
            node is Owed or PoolGamePhysicScene or ViewComp { IsActiveInTree: true, Vid: not ViewId.HomeView });
        if (leftOver is not null) throw new InvalidOperationException($"{leftOver} is left over on the map.");

        var (shown, held) = (ResCoinUI.mainUI?.Value.Text, DataBase.Item.GetCoinCount());
        if (shown != $"{held}") throw new InvalidOperationException($"The map shows {shown} of {held} coins.");
    }

    /// <summary>Plays without waiting for anything to settle, and not always well.</summary>
    private sealed class Hasty(Installation installation, Random random) : Wayfinder(installation)
    {
        protected override void TakeTurn()
        {
            if (!Game.TryShot(aimed: random.Next(6) > 0, random.NextSingle())) CallAnyPocket();
        }
    }
}
