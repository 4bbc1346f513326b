/*
 * Leaves a battle at several moments of an animation, by restarting, giving up or quitting, and
 * checks that the next battle starts in the same state as the first. Begin sets off an animation
 * and returns without waiting for its end, and Describe turns battle state, listeners, activities
 * and node counts into text to compare. One table serves the ten departures of a case, so
 * something left behind by one can also show up in those after it.
 */
using Tavrino.ConfigModels;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.Variate;
using Tavrino.Shell;
using static Marvolen.Tests.Game.Battle.PracticeTable;

namespace Marvolen.Tests.Game.Battle;

/// <summary>A battle that is left in the middle of an animation must leave nothing to the next one.</summary>
public sealed class LeavingTests
{
    /// <summary>
    /// An occasion and a kind, split at the space in Begin. The kind is parsed as a PoolItemType
    /// and cast to PropType for "prop" and "start", so the members named there need the same
    /// numbers in both enums.
    /// </summary>
    public static TheoryData<string> Animations { get; } =
    [
        "prop HP", "prop HAND", "start AIM_LINE", "start EXTENDSION_LINE", "start HAND",
        "item HP", "item HAND", "item AIM_LINE", "item COIN", "item ROLL_BACK", "undo HAND",
    ];

    [Theory]
    [MemberData(nameof(Animations))]
    public void TheNextBattleIsLikeTheFirst(string animation)
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2, 3, 4));
        var fresh = Describe(table);

        foreach (var frames in new[] { 0, 1, 25, 50, 70 })
        {
            foreach (var replays in new[] { true, false })
            {
                Begin(table, animation);
                table.Step(frames);
                // Read after the frames have run, since the animation may have paid out by then.
                // Leaving must neither take coins nor add any.
                var coins = table.Coins;
                var battle = table.Battle;
                table.Run(replays ? battle.RestartBattle() : battle.GiveUpBattle(RoundCompleteState.GiveUp));
                if (!replays)
                {
                    Assert.False(CameraManager.Instance.IsInputBlocked);
                    table.Start(MapOf(1, 2, 3, 4));
                }

                Assert.Equal(fresh, Describe(table));
                Assert.Equal(coins, table.Coins);
            }
        }

        // Closing the application half-way must not log an error either.
        Begin(table, animation);
        table.Step(20);
        table.Host.Quit();
    }

    private static void Begin(PracticeTable table, string animation)
    {
        var (occasion, kind) = (animation.Split(' ')[0], Enum.Parse<PoolItemType>(animation.Split(' ')[1]));
        if (occasion == "prop")
        {
            PropSystem.Use((PropType)kind, UsePropChannel.DEFAULT).Detach();
        }
        else if (occasion == "start")
        {
            // Props chosen for the start take effect when a battle begins, hence the restart.
            PropSystem.AddPropToLevelStart((PropType)kind);
            PropSystem.AddPropToLevelStart(PropType.HP);
            table.Run(table.Battle.RestartBattle());
            table.RunUntil(() => PropSystem.activeProps.Count > 0);
        }
        else
        {
            table.PlaceItem(kind, ballId: 1);
            table.Strike(table.LineUp(1));
            table.RunUntil(() => PoolItemSystem.INSTANCE.itemList.Count == 0);
            // An item case stops here, just after the item has left the table. An undo needs the
            // shot to be over before it can roll back.
            if (occasion != "undo") return;
            table.Settle();
            table.Undo.RollBack().Detach();
        }
    }

    private static string Describe(PracticeTable table)
    {
        // Effects and pooled nodes depend on timing, so they are cleared before nodes are counted.
        // Describe thereby changes the table and moves its clock. The battle number is left out,
        // because a restart changes it.
        table.LetEffectsEnd();
        PoolManager.Default.Clear();
        table.Step();
        return string.Join(
            '\n',
            $"hp {table.Normal.hp}+{table.Normal.hpByDynamicReward}, balls {string.Join(',', table.IdsLeft)}",
            $"{table.Battle.State}, charges {table.Undo.GetRollBackCount()}",
            $"output {GlobalVariate.CurrentLevelTotalOutPut}",
            $"props {PropSystem.activeProps.Count}+{PropSystem.thisRoundPropList.Count}",
            $"start props {PropSystem.levelStartUseList.Count}",
            $"{ShotPredictSystem.predictMode} {BattleAimLineData.InForce}",
            $"blocked {CameraManager.Instance.IsInputBlocked}, filter {CameraManager.Instance.IsPostProcessEnabled}",
            $"listeners {EventBus.SubscriptionCount}, activities {table.Host.ActivityCount}",
            $"nodes {CameraManager.Instance.Descendants().Count()}+{UIRoot.Instance.Descendants().Count()}");
    }
}
