/*
 * Drives a game into the moments that interrupt a battle, one per method, for the view named in
 * its Exhibit attribute. Stock, coins and settings are written before the battle is entered, and
 * the maps derive from the shared Level. From there a method taps, misses a shot or opens the view
 * by its id. Goal views start through Begin, while exhibits that need the table go through
 * game.Enter. Some methods build on another, as LeftHandPropBar does on FullPropBar.
 */
using Marvolen.Workbench.Benchmarks;
using Marvolen.Workbench.Harness;
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.Props;
using Tavrino.PlayCore.RollBack;
using Tavrino.Shell;
using Tavrino.UI.Battle;

namespace Marvolen.Workbench.Gallery;

/// <summary>What interrupts a battle: its goals, props, undo, pause and revival; and the lucky shot's panel.</summary>
internal static class BattlePopupExhibits
{
    /// <summary>
    /// Each use builds a fresh map, and the with expressions below copy it, so a change for one
    /// exhibit does not reach another.
    /// </summary>
    private static MapInfo Level => Layouts.Rack() with { index = 7, LeagueIndex = 1, hp = 5, fee = 20 };

    /// <summary>
    /// Only the mode differs, so index 7, five hp and the fee of 20 carry over.
    /// </summary>
    private static MapInfo EightBall => Level with { battleMode = BattleMode.Ball8 };

    private static MapInfo Bonus =>
        Level with { type = BattleType.Reward, battleMode = BattleMode.EndLess, callPocketType = CallPocketType.All };

    [Exhibit(ViewId.NormalLevelConditionView)]
    public static void Goal(Player game) => Begin(game, Level);

    [Exhibit(ViewId.NormalLevelConditionView, Variant = "call-pocket")]
    public static void CalledGoal(Player game)
    {
        Begin(game, Level with { callPocketType = CallPocketType.All });
        game.Tap("Buy");
    }

    [Exhibit(ViewId.NormalLevelConditionView, Variant = "stripes")]
    public static void GivenGroup(Player game)
    {
        // Takes away the whole balance, so the battle starts with no coins against a fee of 20;
        // this must come before Begin.
        DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount());
        // The targets are the stripes, 9 to 15, with the 8 last, as eight-ball is played.
        Begin(game, EightBall with { ballEnumSelected = BallEnum.Stripe, targetBall = [9, 10, 11, 12, 13, 14, 15, 8] });
    }

    [Exhibit(ViewId.BossLevelConditionView)]
    public static void BossGoal(Player game) => Begin(game, EightBall with { type = BattleType.Boss, index = 10 });

    [Exhibit(ViewId.RewardLevelConditionView)]
    public static void TimedBonus(Player game) => Begin(game, Bonus with { timeLimitEnabled = true, timeLimit = 90 });

    [Exhibit(ViewId.PropBuyView)]
    public static void Buying(Player game)
    {
        // No HAND prop is put in stock, unlike AIM_LINE in Using, so tapping it leads to buying.
        // The coins must be there before the battle is entered.
        DataBase.Item.IncreaseCoin(600);
        game.Enter(Level).Tap(nameof(PropType.HAND)).Tap("add");
    }

    [Exhibit(ViewId.PropUseView)]
    public static void Using(Player game)
    {
        // With three in stock, tapping the prop leads to its use instead of the purchase.
        DataBase.Item.InCreaseProp((int)PropType.AIM_LINE, 3);
        game.Enter(Level).Tap(nameof(PropType.AIM_LINE));
    }

    [Exhibit(ViewId.BattlePanel, Variant = "props")]
    public static void FullPropBar(Player game)
    {
        DataBase.Item.InCreaseProp((int)PropType.HAND, 2);
        DataBase.Item.InCreaseProp((int)PropType.FREE_BALL, 12);
        // This prop comes through PropSystem rather than the stored stock, and is registered
        // before Enter starts the level.
        PropSystem.AddPropToLevelStart(PropType.EXTENDSION_LINE);
        game.Enter(Level with { type = BattleType.Boss, index = 10 }).Miss();
    }

    [Exhibit(ViewId.BattlePanel, Variant = "props-left-hand")]
    public static void LeftHandPropBar(Player game)
    {
        // Set first, because FullPropBar enters the battle before it returns.
        DataBase.System.IsOperateAreaInLeft = true;
        FullPropBar(game);
    }

    [Exhibit(ViewId.BattlePanel, Variant = "undo-hint")]
    public static void UndoHint(Player game) => game.Enter(Level, needsHints: true).Miss();

    [Exhibit(ViewId.RollBackBuyView)]
    public static void BuyingAnUndo(Player game) => game.Enter(Level).Miss().Open(ViewId.RollBackBuyView);

    [Exhibit(ViewId.RollBackUseView)]
    public static void UsingAnUndo(Player game)
    {
        game.Enter(Level).Miss();
        // The undos are added after the missed shot and before the view opens on them.
        RollBackSystem.INSTANCE.AddRollBackCount(2);
        game.Open(ViewId.RollBackUseView);
    }

    [Exhibit(ViewId.PauseView)]
    public static void Pause(Player game) => game.Enter(Level).Tap("pause");

    /// <summary>
    /// With hp at 1 instead of 5, a single miss loses the battle and brings up the view without an
    /// Open call.
    /// </summary>
    [Exhibit(ViewId.RevivalView, SettleSeconds = 3)]
    public static void OutOfHearts(Player game) => game.Enter(Level with { hp = 1, hpScoreRatio = 1 }).Miss();

    /// <summary>A loss whose shot cannot be taken back, so that a heart and an undo are not on offer.</summary>
    [Exhibit(ViewId.RevivalView, Variant = "no-undo", SettleSeconds = 3)]
    public static void OutOfHeartsWithoutUndo(Player game)
    {
        // Subscribed before the battle starts, but run only when the loss is dispatched: clearing
        // the flag up front would come before the very shot that loses.
        EventBus.Subscribe(EventTags.BattleNormalLose, () => RollBackSystem.INSTANCE.data.HasShotToUndo = false);
        game.Enter(Layouts.Map(new(0, -7), new(0, 6)) with { index = 7, LeagueIndex = 1, hp = 1, hpScoreRatio = 1 }).Miss();
    }

    // After a shot, which the view takes back.
    [Exhibit(ViewId.RevivalView, Variant = "eight-ball", SettleSeconds = 6)]
    public static void EarlyEightBall(Player game) => game.Enter(EightBall).Miss().Open(
        ViewId.RevivalView,
        new RevivalViewModel { battle = game.Battle, deadResultType = BattleDeadResultTypeEnum.POCKET_WRONG_BALL8 });

    [Exhibit(ViewId.LuckyShotPanel)]
    public static void LuckyShot(Player game)
    {
        game.Run(GameManager.Instance.GoLuckyShotBattle());
        game.WaitFor(ViewId.LuckyShotStartPopView).Tap("LuckyShot_PlayFree");
    }

    [Exhibit(ViewId.LuckyShotPanel, Variant = "result")]
    public static void LuckyShotResult(Player game)
    {
        // Carries on from the started game: the pull at 0.3 plays the shot, and the wait ends when
        // the reward pop-up appears.
        LuckyShot(game);
        game.PullPower(0.3f).WaitFor(ViewId.LuckyShotGetRewardPopView);
    }

    private static void Begin(Player game, MapInfo map) => game.Run(GameManager.Instance.GoBattle(map));
}
