using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Battle;

/// <summary>Takes the tutorial from showing the aim, through waiting for the right one, to showing the power.</summary>
public sealed class GuideProcessor(BattleGuide battle, GuideBattlePanel panel) : Component, IGuideDriver
{
    /// <summary>The tutorial's shot is never too weak to pot its ball.</summary>
    private const float LeastPower = 0.5f;

    private readonly GuideBattlePanel _battlePanel = panel;
    private readonly BattleGuide _battle = battle;
    private bool hasClick;

    public bool startCheck { get; set; }

    /// <summary>Starts the aim demonstration, and listens for the player to take over.</summary>
    public void Init()
    {
        _battle.StartGuideAnim(this);
        this.Listen(EventTags.BattleCueClickDown, OnPointerDown);
        this.Listen<UITouchState, float>(EventTags.UIBattlePowerChange, OnPowerChange);
    }

    public float GetFingerX() => _battlePanel.fingerTrans.X;

    public void ShowFingerAnim(float moveX) => _battlePanel.fingerTrans.X = moveX;

    public void ShowOrHideFinger(bool show) => _battlePanel.fingerTrans.Active = show;

    public void HideFingerAnim()
    {
        ShowOrHideFinger(false);
        _battlePanel.fingerTrans.StopTweens();
    }

    public void ShowPowerSliderAnim()
    {
        EventBus.Dispatch(EventTags.BattleCallPocketEnd);
        _battlePanel.degreeRotate.SetInteractable(false);
        _battlePanel.powerGuide.ShowPowerSliderAnim();
    }

    public void StopAllAnim()
    {
        startCheck = false;
        StopRoutines();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (startCheck) _battle.StartCheckCueHit();
    }

    private void OnPointerDown()
    {
        if (hasClick) return;

        hasClick = startCheck = true;
        StopRoutines();
        HideFingerAnim();
    }

    private void OnPowerChange(UITouchState touch, float power)
    {
        if (power <= 0) return;

        _battlePanel.powerGuide.HidePowerSliderAnim();
        var shot = _battle.physicScene.cueController.currentShotInfo;
        shot.power = MathF.Max(shot.power, LeastPower);
    }
}
