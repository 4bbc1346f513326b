using Kesmora.UI;
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;

namespace Tavrino.UI.Battle;

/// <summary>
/// What the panels of all battles share: the power slider, the aim wheel and the spin and pause buttons.
/// </summary>
public abstract class ShotPanel : ViewComp
{
    private const float PauseButtonX = 80;
    private const float RestSeconds = 0.3f;

    protected ShotPanel()
    {
        spinButton = new SpinButton(OnSpinButtonClick) { Position = HudLayout.SpinButton };
        pauseButton = Kit.UtilityButton("pause", OnPauseButtonClick).At(Align.TopRight, -62, 0);
    }

    public PowerSlider powerSlider { get; } = new();

    public DegreeRotate degreeRotate { get; } = new();

    public SpinButton spinButton { get; }

    public KitButton pauseButton { get; }

    protected abstract BattleLogicBase battle { get; }

    protected CueController Cue => battle.physicScene.cueController;

    /// <summary>The spin that the picker opens with.</summary>
    protected virtual Vector2 Spin => Cue.currentShotInfo.Spin.Flat();

    public void OnSpinButtonClick() => UIController.Open(ViewId.SpinView, new SpinViewModel { spin = Spin }).Detach();

    public virtual void OnPauseButtonClick() =>
        UIController.Open(ViewId.PauseView, new BattleViewModel { battle = battle }).Detach();

    public void OnCueButtonClick()
    {
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.cue_button, Vid);
        EventBus.Dispatch(EventTags.Audio_BtnClick);
    }

    public void SetPauseBtnInLeft() => pauseButton.At(Align.TopLeft, PauseButtonX, 0);

    /// <summary>What the panel shows besides the shared controls, and in front of them.</summary>
    protected abstract IEnumerable<Node> BuildContent();

    protected sealed override Node Build() => new Node { Stretch = Axes.Both }.With(
    [
        powerSlider,
        degreeRotate,
        spinButton.Reporting(ButtonName.spin_button, Vid, RestSeconds),
        new Node("TopBar") { Anchor = Align.Top, Y = -62, Stretch = Axes.X }
            .With(pauseButton.Reporting(ButtonName.pause_button, Vid, RestSeconds)),
        .. BuildContent(),
    ]);

    protected override void OnInit()
    {
        if (!DataBase.System.IsOperateAreaInLeft) return;

        powerSlider.SetOperateAreaInLeft();
        SetPauseBtnInLeft();
    }

    /// <summary>Brings the slider and the wheel in for a shot, or sends them away.</summary>
    protected void ShowShotControls(bool shown)
    {
        powerSlider.SetInteractable(shown);
        degreeRotate.SetInteractable(shown);
        if (shown)
        {
            powerSlider.Show();
            degreeRotate.Show();
        }
        else
        {
            powerSlider.Hide();
            degreeRotate.Hide();
        }
    }

    /// <summary>
    /// Lets the slider shoot only while the cue can be aimed from a spot where the cue ball may stand.
    /// </summary>
    protected void GuardPowerSlider()
    {
        Event.Register<bool>(EventTags.BattleWhiteBallPosValidChange, AllowShot);
        Event.Register<bool>(EventTags.UIBattleAimAbleChange,
            _ => AllowShot(battle.physicScene.WhiteBall.IsPositionValid));

        // After a revival or an undo the round opens last, and brings the slider back wherever the cue ball lies.
        OnBattleState(_ =>
        {
            if (Cue.moveAble && !battle.physicScene.WhiteBall.CheckBallPosValid()) AllowShot(isSpotValid: false);
        });

        void AllowShot(bool isSpotValid) => powerSlider.SetInteractable(Cue.intracable && isSpotValid && Cue.aimAble);
    }

    /// <summary>Hears every change of the battle's state but its start.</summary>
    protected void OnBattleState(Action<BattleState> listener) =>
        Event.Register<BattleState>(EventTags.BattleStateChange, state =>
        {
            if (state != BattleState.Start) listener(state);
        });
}
