namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The tutorial's driver on the guide panel, as the tutorial battle sees it.</summary>
public interface IGuideDriver
{
    /// <summary>While true, the driver calls <see cref="BattleGuide.StartCheckCueHit"/> on every frame.</summary>
    bool startCheck { get; set; }

    float GetFingerX();

    void ShowOrHideFinger(bool show);

    void ShowFingerAnim(float moveX);

    void ShowPowerSliderAnim();

    /// <summary>Runs a routine that the driver stops when the tutorial moves on.</summary>
    Routine Run(Func<Routine, Task> body);
}
