using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Battle;

/// <summary>Takes the tutorial from showing the aim, through waiting for the right one, to showing the power.</summary>
public sealed class GuideProcessor(BattleGuide battle, GuideBattlePanel panel) : Component, IGuideDriver
{
    /// <summary>The tutorial's shot is never too weak to pot its ball.</summary>
    private const float LeastPower = 0.5f;

    private bool hasClick;

    public bool startCheck { get; set; }

    public float GetFingerX() => panel.fingerTrans.X;

    public void ShowFingerAnim(float moveX) => panel.fingerTrans.X = moveX;

    public void ShowOrHideFinger(bool show) => panel.fingerTrans.Active = show;

    public void HideFingerAnim()
    {
        ShowOrHideFinger(false);
        panel.fingerTrans.StopTweens();
    }

    public void ShowPowerSliderAnim()
    {
        EventBus.Dispatch(EventTags.BattleCallPocketEnd);
        panel.degreeRotate.SetInteractable(false);
        panel.powerGuide.ShowPowerSliderAnim();
    }

    public void StopAllAnim()
    {
        startCheck = false;
        StopRoutines();
    }

    protected override void OnCreate()
    {
        battle.StartGuideAnim(this);
        this.Listen(EventTags.BattleCueClickDown, OnPointerDown);
        this.Listen<UITouchState, float>(EventTags.UIBattlePowerChange, OnPowerChange);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (startCheck) battle.StartCheckCueHit();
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

        panel.powerGuide.HidePowerSliderAnim();
        var shot = battle.physicScene.cueController.currentShotInfo;
        shot.power = MathF.Max(shot.power, LeastPower);
    }
}
