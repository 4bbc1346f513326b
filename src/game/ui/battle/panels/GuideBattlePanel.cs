/*
 * Runs the tutorial's panel around a guide processor, which is created when the panel opens and
 * destroyed when it closes. Shot controls start hidden and appear at a round start once the power
 * guide's animation has played, or when a pocket call ends. Winning and skipping both lead to the
 * same closing pop-up.
 */
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Home;

namespace Tavrino.UI.Battle;

/// <summary>The panel of the tutorial, which holds the shot controls back until they have been shown.</summary>
[Template("GuideBattlePanel")]
public sealed partial class GuideBattlePanel : ShotPanel
{
    /// <summary>
    /// Null until OnOpen creates it, hence the conditional call in OnClose.
    /// </summary>
    private GuideProcessor? _guideProcessor;

    protected override BattleGuide battle => (BattleGuide)Model<GuideBattlePanelModel>().battle;

    /// <summary>
    /// Spin stays disabled and locked whichever value is passed; the argument governs the slider
    /// and the wheel.
    /// </summary>
    public void UIInteractable(bool interactable)
    {
        (spinButton.Enabled, spinButton.ShowsLock) = (false, true);
        ShowShotControls(interactable);
    }

    public void OnEnterBattleState(BattleState state) =>
        UIInteractable(powerGuide.AnimPlayed && state == BattleState.RoundStart);

    public void OnCallPocketEnd() => UIInteractable(true);

    public void OnBattleWin()
    {
        EventManager.INSTANCE.LogBattleFinishedEvent(battle, RoundCompleteState.Win);
        OnSkipGuideButtonClick();
    }

    public void OnSkipGuideButtonClick() =>
        UIController.Open(ViewId.GuideEndPopView, new GuideEndViewModel { guideProcessor = _guideProcessor }).Detach();

    protected override void OnOpen()
    {
        OnBattleState(OnEnterBattleState);
        Event.Register(EventTags.BattleNormalWin, OnBattleWin);
        Event.Register(EventTags.BattleCallPocketEnd, OnCallPocketEnd);
        _guideProcessor = Add(new GuideProcessor(battle, this));
        _guideProcessor.Init();
        UIInteractable(false);
    }

    protected override void OnClose() => _guideProcessor?.Destroy();
}
