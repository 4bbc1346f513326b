/*
 * Runs the undo button through a battle: Init records its place, Show and Hide slide it in and
 * out, and UpdateState picks its look from needGuide and from whether an undo can be made. Show
 * also schedules CheckHint, which may put a guide mask up and grant a charge. _isGuideMode
 * remembers that mask, so that a press, Hide, a prop that rules the undo out, or destruction takes
 * it down again.
 */
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Props;
using Tavrino.PlayCore.RollBack;
using Tavrino.UI.Components.UI;
using Tavrino.Variate;

namespace Tavrino.UI.Battle;

/// <summary>Takes the last shot back, for a charge or for coins, and calls for attention after a miss.</summary>
public sealed partial class RollBackButton : Node
{
    public const int MostHints = 2;

    private const float SlideSeconds = 0.2f;
    private const float HintDelaySeconds = 0.3f;

    private Vector2 _initPos;
    private Look _state;
    private Tween? hintCheck;
    private bool _isGuideMode;

    /// <summary>The button is off, on, or on and calling for attention.</summary>
    private enum Look
    {
        STATE_INACTIVE,
        STATE_ACTIVE,
        STATE_GUIDE,
    }

    /// <summary>Whether the last change of hit points was a loss.</summary>
    public bool needGuide { get; set; }

    private static RollBackSystem Undo => RollBackSystem.INSTANCE;

    /// <summary>
    /// The current position becomes the place that Show slides to, so the button must be laid out
    /// before this call, and Show must come after it.
    /// </summary>
    public void Init()
    {
        (_initPos, Active) = (Position, true);
        RefreshRollbackAvailableTimes();
        SwitchState(Look.STATE_INACTIVE);
    }

    public void RefreshRollbackAvailableTimes()
    {
        var (availableTimes, rollbackCost) = (Undo.GetRollBackCount(), Undo.GetRollbackCost());
        (TipsDot.Active, CoinsGo.Active) = (availableTimes > 0, availableTimes <= 0);
        (AvailableTimes.Text, Price.Text) = ($"{availableTimes}", $"{rollbackCost}");
    }

    public void UpdateState()
    {
        CLog.Log($">>> UpdateState >> _needGuide:{needGuide}");
        RefreshRollbackAvailableTimes();
        if (!Undo.CheckCanRollBack()) SwitchState(Look.STATE_INACTIVE);
        else SwitchState(needGuide ? Look.STATE_GUIDE : Look.STATE_ACTIVE);
    }

    public void Show(bool isCallPocket)
    {
        if (GameManager.IsMapEditorSceneActive()) return;

        SlideTo(_initPos);
        UpdateState();
        // Has to follow SlideTo, which kills any pending check.
        hintCheck = After(HintDelaySeconds, CheckHint);
        // Cleared only after UpdateState has drawn the look: the button may still shake, but
        // CheckHint finds no need when it runs and puts up no mask.
        if (isCallPocket) needGuide = false;
    }

    public void Hide()
    {
        LeaveGuideMode();
        SlideTo(_initPos with { Y = -Screen.Height / 2 - HiddenDepth });
    }

    public void OnRollBackButtonClick()
    {
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.rollback_button, ViewId.BattlePanel);
        LeaveGuideMode();
        if (Undo.GetRollBackCount() <= 0)
        {
            // Without a sale, for want of coins or of a possible undo, nothing is undone and
            // nothing is added to the level's spending.
            if (!UndoSale.TryBuyCharge(out var price)) return;
            GlobalVariate.CurrentLevelTotalConsume += price;
        }

        Undo.OnRollBackBtnClick();
    }

    protected override void OnCreate()
    {
        // The event is static and would hold on to this button after its end, so OnDestroy must
        // unsubscribe.
        PropSystem.ON_PROP_RECORD += OnPropRecord;
        this.Listen(EventTags.BattleCallPocketEnd, UpdateState);
    }

    protected override void OnDestroy()
    {
        PropSystem.ON_PROP_RECORD -= OnPropRecord;
        LeaveGuideMode();
    }

    private void OnPropRecord(PropUseRecordData use)
    {
        UpdateState();
        // The mask would otherwise leave the player with only a disabled button to press.
        if (_state == Look.STATE_INACTIVE) LeaveGuideMode();
    }

    private void SlideTo(Vector2 place)
    {
        // A check left over from Show could put the mask up after the button has slid away.
        hintCheck?.Kill();
        StopTweens();
        StopShaking();
        this.MoveTo(place, SlideSeconds);
    }

    // The mask leaves nothing but this button to press, so it must never fall on an undo that would be refused.
    private void CheckHint()
    {
        if (_isGuideMode || !needGuide || DataBase.User.RollBackGuideTimes >= MostHints) return;
        if (!Undo.CheckCanRollBack() || Parent is not { } panel) return;

        _isGuideMode = true;
        DataBase.User.RollBackGuideTimes++;
        // The granted charge lets the player follow the hint without paying.
        Undo.AddRollBackCount(1);
        GuideMaskComponent.Instance.GuideRollBack(panel, this);
    }

    private void LeaveGuideMode()
    {
        if (_isGuideMode) GuideMaskComponent.Instance.RemoveGuideMask();
        _isGuideMode = false;
    }
}
