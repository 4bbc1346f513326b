using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Battle;

/// <summary>Interrupts a battle: continue, give up, or replay for the level's fee.</summary>
[Template("PauseView")]
public sealed partial class PauseView : CoinPopupView
{
    private static readonly PerHost<ViewComp?> Current = new(() => null);

    private BattleLogicBase? battle;
    private bool clickable = true;

    /// <summary>The pause view that is open, if any.</summary>
    public static ViewComp? OPEN_VIEW => Current.Value;

    public void OnContinueButtonClick()
    {
        if (!clickable) return;
        clickable = false;
        Close();
    }

    public void OnHomeButtonClick()
    {
        if (!clickable) return;
        clickable = false;
        battle?.GiveUpBattle(RoundCompleteState.GiveUp).Detach();
        Close();
    }

    public async Task OnReplayButtonClick()
    {
        if (clickable && battle is not null && await GameManager.Instance.OnReplayBtnClick(battle, Close))
            clickable = false;
    }

    protected override void OnOpen()
    {
        if (OPEN_VIEW is not null)
        {
            Close();
            return;
        }

        (Current.Value, clickable) = (this, true);
        battle = (ViewModel as BattleViewModel)?.battle;
        ShowFee(battle?.currentMapInfo.fee ?? 0);
        Event.Register<BattleState>(EventTags.BattleStateChange, OnEnterBattleState);
    }

    protected override void OnClose()
    {
        if (OPEN_VIEW == this) Current.Value = null;
    }

    // A reward level can be paused while its last shot is still rolling.
    private void OnEnterBattleState(BattleState state)
    {
        if (state == BattleState.Finished) OnContinueButtonClick();
    }
}
