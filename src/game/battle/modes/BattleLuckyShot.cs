using Tavrino.DB;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Battle;
using Tavrino.UI.Home;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The lucky shot: one shot, rewarded by how near to the rings' centre ball 1 comes to rest.</summary>
public sealed class BattleLuckyShot(IBattleScreens screens) : BattleLogicBase(screens)
{
    public const int REWARDTYPE_YELLOW = 1;
    public const int REWARDTYPE_RED = 2;
    public const int REWARDTYPE_BLUE = 3;
    public const int REWARDTYPE_WHITE = 4;
    public const int REWARDTYPE_NONE = 5;

    public const float YELLOW_RADIUS = 1.1f;
    public const float RED_RADIUS = 2.2f;
    public const float BLUE_RADIUS = 3.3f;
    public const float WHITE_RADIUS = 4.4f;

    /// <summary>The keys under which the ring table keeps its layout.</summary>
    public const string POSKEY_RING = RingLayout.POSKEY_RING;

    public const string POSKEY_WHITEBALL = RingLayout.POSKEY_WHITEBALL;
    public const string POSKEY_BALL1 = RingLayout.POSKEY_BALL1;
    public const string POSKEY_BALL2 = RingLayout.POSKEY_BALL2;

    /// <summary>The seconds between two free plays.</summary>
    public const long LUCKY_SHOT_CD = 86400;

    private const int ScoringBallId = 1;

    private static readonly (float Radius, int RewardType, string Text)[] Bands =
    [
        (YELLOW_RADIUS, REWARDTYPE_YELLOW, "Amazing Shot!"),
        (RED_RADIUS, REWARDTYPE_RED, "Well Done!"),
        (BLUE_RADIUS, REWARDTYPE_BLUE, "Nice Shot!"),
        (WHITE_RADIUS, REWARDTYPE_WHITE, "Nice!"),
    ];

    private static readonly PerHost<int> FreeShotReward = new();

    private int _playTimes;

    /// <summary>The band that the latest free shot of this run won.</summary>
    public static int FREE_SHOT_GET_REWARDTYPE { get => FreeShotReward.Value; set => FreeShotReward.Value = value; }

    /// <summary>Whether this play is the day's free shot.</summary>
    public bool isFree { get; set; }

    /// <summary>The innermost band that a ball's edge reaches and whose reward is still to be had.</summary>
    public static (int RewardType, string Text) BandAt(float distance, Func<int, bool> isTaken) => Bands
        .Where(band => distance <= band.Radius && !isTaken(band.RewardType))
        .Select(band => (band.RewardType, band.Text))
        .FirstOrDefault((REWARDTYPE_NONE, "So Close!"));

    /// <summary>
    /// Judges where ball 1 lies, makes its coins the player's in the save step that spends the play, and opens the
    /// pop-up that shows them.
    /// </summary>
    public void CheckResult(float offset)
    {
        var ball = physicScene.balls.First(ball => ball.ballId == ScoringBallId);
        var fromCentre = Vector2.Distance(ball.body.Position.Flat(), physicScene.table.rings.Position);
        var (rewardType, text) = BandAt(fromCentre + offset - PhysicConfig.BALL_RADIU, DataBase.User.RewardIsGet);
        EventBus.Dispatch(EventTags.UIBattleShootResult, text);

        var wasFree = DataBase.User.HasFreeLuckyShotToday;
        var owed = LuckyShotPrizes.Owe(rewardType, wasFree);
        var reward = new LuckyShotGetRewardViewModel { rewardType = rewardType, isFree = wasFree, owed = owed };
        Screens.Open(ViewId.LuckyShotGetRewardPopView, reward).Detach();
    }

    /// <remarks>Each further play restarts the battle under the panel that is already open.</remarks>
    protected override async Task OnBattleStart()
    {
        if (_playTimes == 0) await OpenPanel();
        _playTimes++;
    }

    protected override void OnNextShoot(ShootResult? shootResult)
    {
        base.OnNextShoot(shootResult);
        Cue.SetMoveAble(false);
        if (_currentShootId == 1)
        {
            Cue.StartAim(CopyOf(physicScene.table.rings.defaultShot));
            return;
        }

        OnBattleFinish();
        CheckResult(0);
    }

    private Task OpenPanel()
    {
        isFree = DataBase.User.HasFreeLuckyShotToday;
        return Screens.Open(ViewId.LuckyShotPanel, new LuckyShotViewModel { battle = this });
    }
}
