using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.RollBack;
using Tavrino.UI.Common.ResUI;
using Tavrino.Variate;

namespace Tavrino.UI.Battle;

/// <summary>Offers, against the clock, to go on with a lost battle: for coins or for an advert.</summary>
[Template("RevivalView")]
public sealed partial class RevivalView : CoinPopupView
{
    private Tween? countDownTweener;
    private bool payCoins;
    private bool isAnswered;

    public BattleLogicBase battle => model.battle;

    public BattleDeadResultTypeEnum deadResultType => model.deadResultType;

    private RevivalViewModel model => Model<RevivalViewModel>();

    private bool NeedsHp => deadResultType == BattleDeadResultTypeEnum.NEED_HP;

    /// <summary>Whether the revival that this view offers can run: one heart or an early 8-ball takes the shot back.</summary>
    private bool CanRevive => RollBackSystem.INSTANCE.CanReviveBy(undo: !NeedsHp || model.hpValue == 1);

    public void UIInit()
    {
        ShowLoss();
        OfferPayment();
        ShowRevivable(CanRevive);
        StartCountDown();
    }

    /// <summary>Runs the clock on from where it stands.</summary>
    public void StartCountDown()
    {
        StopCountDown();
        var left = timeSliderImage.FillAmount;
        countDownTweener = this.Animate(left, 0, left * model.countDown, ShowTimeLeft, Ease.Linear).OnComplete(GiveUp);
    }

    public void StopCountDown() => countDownTweener?.Kill();

    /// <summary>Takes no payment for a revival that cannot run; its button is disabled then.</summary>
    public void OnRevivalButtonClick()
    {
        if (!CanRevive) return;

        if (!payCoins) ReviveForAdvert().Detach();
        else if (DataBase.Item.DecreaseCoin(model.costCoins)) Answer(ReadyRevival);
        else OfferPayment();
    }

    /// <summary>Revives the battle, or gives it up if the revival is refused by now, so the table never stalls.</summary>
    public void ReadyRevival()
    {
        if (!CanRevive)
        {
            EndAsGivenUp();
            return;
        }

        if (NeedsHp && model.hpValue != 1)
        {
            RollBackSystem.INSTANCE.ContinueBattle();
            return;
        }

        // A single hit point comes with the losing shot taken back.
        if (NeedsHp && battle is BattleNormalBase normal) normal.filterData.lastRoundInfo.hp = 1;
        RollBackSystem.INSTANCE.RollBack().Detach();
    }

    public void OnGiveUpButtonClick() => GiveUp();

    public void GiveUp() => Answer(EndAsGivenUp);

    public void OnReplayButtonClick() => Answer(() => battle.RestartBattle().Detach());

    protected override void OnOpen()
    {
        if (ViewModel is RevivalViewModel) UIInit();
        else Close();
    }

    // Each frame, since the undo may be refused after the offer was made. Not before the view has opened, and not once
    // it is answered, or the revival under way would grey the button as the view shrinks away.
    protected override void OnUpdate(float deltaTime)
    {
        if (ViewModel is RevivalViewModel && !isAnswered) ShowRevivable(CanRevive);
    }

    protected override void OnClose()
    {
        isAnswered = true;
        StopCountDown();
    }

    private void EndAsGivenUp()
    {
        battle.GiveUpBattle(NeedsHp ? RoundCompleteState.LoseNeedMoreHp : RoundCompleteState.LoseNeedRollback).Detach();
        if (battle is BattleNormalBase normal) DataBase.Battle.SaveBattleRecord(normal, false);
    }

    /// <summary>Coins buy a revival only until the first win of this run.</summary>
    private void OfferPayment()
    {
        payCoins = NeedsHp && GlobalVariate.GameTimesOfThisStartUp == 0
            && DataBase.Item.GetCoinCount() >= model.costCoins;
        ShowPayment();
    }

    private async Task ReviveForAdvert()
    {
        StopCountDown();
        if (await Root.WatchAdvert(AdPlace.REWARD_AD_REVIVAL_REPLAY, tellsFailure: false)) Answer(ReadyRevival);
        else if (!isAnswered) StartCountDown();
    }

    // The clock stops here and not only on closing, or it could run out while the view shrinks away.
    private void Answer(Action choice)
    {
        if (isAnswered) return;
        isAnswered = true;
        StopCountDown();
        Close();
        choice();
    }
}
