/*
 * Judges each finished shot and decides whether the battle goes on. As balls drop,
 * OnPhysicPocketBall feeds the combo; OnNextShoot then finds the foul, charges hit points,
 * recounts the balls and asks for the outcome. Continue leads to OnRoundContinue, anything else to
 * Conclude, which stores a win or offers a revival. The foul must be judged while ballLeft still
 * holds the balls required at the start of the shot, and the outcome only after hp and ballLeft
 * are up to date. Balls lifted by a prop take a shorter path that can only win.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Battle;
using Tavrino.UI.Settlement;

namespace Tavrino.PlayCore.BattleLogic;

// Applies the rules to each shot, and ends the battle when they say so.
public abstract partial class BattleNormalBase
{
    /// <summary>Whether the battle is lost and waits for a revival.</summary>
    public bool IsLost => State == BattleState.Finished && filterData.roundCompleteState != RoundCompleteState.Win;

    /// <summary>
    /// Converted anew at each read, so it follows ballLeft; a read after UpdateBallLeft may give
    /// other balls than one before it.
    /// </summary>
    private List<BallKey> KeysLeft => ballLeft.ConvertAll(KeyOf);

    public override bool IsTargetBallValid(BallBase ball) =>
        Rules.MayHitFirst(KeyOf(ball), KeysLeft, filterData.ballEnum);

    public List<BallBase> GetBallsCanShootNow() => Rules.Playable(KeysLeft).ConvertAll(BallOf);

    /// <summary>The indexes of the balls that may be potted now, as in "{3,5,}".</summary>
    public string GetBallLeftIndexList() =>
        $"{{{string.Concat(Rules.Playable(KeysLeft).Select(ball => $"{ball.Index},"))}}}";

    /// <summary>Counts a ball that the hand has carried off as potted.</summary>
    public void OnBallIntoHoleByProp(BallBase ball)
    {
        propBallCount++;
        ball.state = BallState.IntoHole;
        ball.OnPocket?.Invoke(ball, null);
        // The group has to be settled before UpdateProgress, because UpdateBallLeft passes
        // ballEnum to the rules.
        UpdateBallEnum([ball]);
        physicScene.PhysicStep();
        UpdateProgress();
        // No shot was played, so the check runs as for a valid one, and any outcome but a win is
        // dropped.
        if (CheckGameComplete(FoulState.Valid) != RoundCompleteState.Win) return;

        // OnRoundContinue and Resume read this state, and start no further round once it is Win.
        filterData.roundCompleteState = RoundCompleteState.Win;
        OnGameWin();
        OnBattleFinish();
    }

    public void RevertBallFromHoleByRollBackProp(BallBase ball)
    {
        propBallCount--;
        ball.RevertFromHole();
        physicScene.PhysicStep();
        UpdateProgress();
    }

    /// <summary>
    /// Goes by the list from the start of the shot, since ballLeft is recounted only after the shot
    /// has been judged.
    /// </summary>
    protected override bool IsWantedInPocket(BallBase ball) => ballLeft.Contains(ball);

    /// <remarks>A ball that the hand lifted comes without a pocket: it keeps the combo, but no shot potted it.</remarks>
    protected override void OnPhysicPocketBall(BallBase ball, Pocket? pocket)
    {
        if (!ballLeft.Contains(ball)) return;

        if (pocket is null) filterData.OnComboAdd();
        else filterData.OnPocketTargetBall();
    }

    protected override void OnNextShoot(ShootResult? shootResult)
    {
        filterData.OnNextShoot(shootResult);
        PropSystem.OnRoundEnd();
        // Comes before Charge and UpdateProgress, which may change the group and the list. After a
        // recount, a last ball just potted would already be missing from KeysLeft.
        var foul = CheckFoulState(shootResult);
        EventBus.Dispatch(EventTags.BattleFoulState, foul);
        Log.Debug($">>>FoulState ={foul}");
        if (shootResult is not null) Charge(shootResult, foul);
        UpdateProgress();

        // Needs the hit points from Charge and the count from UpdateProgress, so it stays below
        // both.
        var outcome = filterData.roundCompleteState = CheckGameComplete(foul);
        EventManager.INSTANCE.LogBattleRoundEvent(this, shootResult, foul, outcome);
        if (outcome == RoundCompleteState.Continue)
        {
            base.OnNextShoot(shootResult);
            OnRoundContinue(isRollBack: false).Detach();
        }
        else
        {
            Conclude(outcome).Detach();
        }
    }

    /// <summary>Lets the mode choose the player's group from balls that were potted fairly.</summary>
    protected virtual void UpdateBallEnum(List<BallBase> pocketBallList)
    {
    }

    /// <remarks>Goes by the map's order, not the live list's, where a ball that was put back comes last.</remarks>
    protected virtual void UpdateBallLeft()
    {
        var onTable = physicScene.balls.FindAll(physicScene.liveBalls.Contains).ConvertAll(KeyOf);
        // Assigns a new list instead of editing the old one, so code that is looping over the
        // former list is not disturbed.
        ballLeft = Rules.BallsLeft(onTable, filterData.ballEnum).ConvertAll(BallOf);
        EventBus.Dispatch(EventTags.BattleBallLeftChange, ballLeft, targetBallCount);
    }

    /// <summary>
    /// Call this after each change of targetBallCount, on which both worths and the current score
    /// depend.
    /// </summary>
    protected void UpdateTotalScore()
    {
        (totalScore, perHpScore) = ScoreRules.Worth(currentMapInfo, targetBallCount);
        UpdateScore();
        UpdateStars();
    }

    private static BallKey KeyOf(BallBase ball) => new(ball.ballIndex, ball.ballId);

    /// <summary>
    /// Relies on a ball's ballIndex being its position in physicScene.balls, so that list must keep
    /// its order.
    /// </summary>
    private BallBase BallOf(BallKey key) => physicScene.balls[key.Index];

    private FoulState CheckFoulState(ShootResult? result)
    {
        // Without a shot result there is nothing to judge, and the round counts as valid.
        if (result is null) return FoulState.Valid;

        BallKey? firstHit = result.FirstHitBall is { } hit ? KeyOf(hit) : null;
        // PocketBall and PocketBallPocket run in parallel: entry i of one belongs to entry i of
        // the other. A ball without a pocket gets a null id.
        var shot = ShotFacts.Of(
            result.PocketBall,
            (ball, i) => (KeyOf(ball), result.PocketBallPocket[i]?.id),
            firstHit,
            result.CallPocket?.id);
        return Rules.Judge(shot, KeysLeft);
    }

    private void Charge(ShootResult result, FoulState foul)
    {
        // A foul shot never reaches the choice of group, even if it potted balls.
        if (foul == FoulState.Valid) UpdateBallEnum(result.PocketBall);

        var change = ScoreRules.CaculateHpCost(foul, result.PocketBall.Count);
        hp += change;
        // A change of 0 counts as a hit; only a real loss of hit points is a miss.
        if (change < 0) filterData.OnBallMiss();
        else filterData.OnBallHit();
        UpdateCombo(result, foul);
    }

    /// <summary>The combo has already grown as the balls dropped; here it can only break.</summary>
    private void UpdateCombo(ShootResult result, FoulState foul)
    {
        if (ScoreRules.BreaksCombo(foul, result.PocketBall.Count)) filterData.OnComboMiss();
    }

    /// <summary>
    /// The recount goes first because the score is worked out from ballLeft.Count.
    /// </summary>
    private void UpdateProgress()
    {
        UpdateBallLeft();
        UpdateScore();
        UpdateStars();
    }

    /// <summary>
    /// Worked out from the count rather than added up, so an undo lowers it again. With 9 target
    /// balls and 4 left, it is 5 times perBallScore.
    /// </summary>
    private void UpdateScore() => currentScore = perBallScore * (targetBallCount - ballLeft.Count);

    private void UpdateStars() => star = ScoreRules.Stars(currentMapInfo.totalStar, filterData.maxMissCount);

    private RoundCompleteState CheckGameComplete(FoulState foul) => ScoreRules.Outcome(foul, hp, ballLeft.Count);

    /// <summary>
    /// A lost guide level gets no revival offer, yet still finishes like the others.
    /// </summary>
    private async Task Conclude(RoundCompleteState outcome)
    {
        if (outcome == RoundCompleteState.Win)
        {
            await Stage.Await(PoolItemSystem.INSTANCE.OnRoundContinue());
            OnGameWin();
        }
        else if (currentMapInfo.type != BattleType.Guide)
        {
            Log.Debug(">>>Game Lose!");
            if (outcome == RoundCompleteState.LoseNeedMoreHp) OnGameLoseNeedMoreHp();
            else OnGameLoseNeedRollback();
        }

        OnBattleFinish();
    }

    /// <summary>Stores the win, whole, before anything celebrates it.</summary>
    private void OnGameWin()
    {
        filterData.OnGameWin();
        // The record is saved and Won is set before the event goes out, so its listeners find Won
        // filled.
        DataBase.Battle.SaveBattleRecord(this, true);
        Won = WonLevel.Store(this);
        EventBus.Dispatch(EventTags.BattleNormalWin, this);
    }

    private void OnGameLoseNeedMoreHp()
    {
        DefaultConfigAccessor.INSTANCE.GetReviveAddHp(ballLeft.Count, out var offeredHp, out var price);
        // Kept because ContinueBattle adds this amount, which must match the one on the offer.
        _addHp = offeredHp;
        OfferRevival(new RevivalViewModel
        {
            battle = this,
            deadResultType = BattleDeadResultTypeEnum.NEED_HP,
            hpValue = _addHp,
            costCoins = price,
        });
    }

    private void OnGameLoseNeedRollback() => OfferRevival(new RevivalViewModel
    {
        battle = this,
        deadResultType = BattleDeadResultTypeEnum.POCKET_WRONG_BALL8,
        costCoins = Config.GetDefConfModel().RevivalHpCost,
    });

    private void OfferRevival(RevivalViewModel offer)
    {
        EventBus.Dispatch(EventTags.BattleNormalLose);
        // Detached, so Conclude goes on to OnBattleFinish without waiting for the player's answer.
        Screens.Open(ViewId.RevivalView, offer).Detach();
    }
}
