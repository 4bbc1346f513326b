namespace Tavrino.UI.Home;

// The older pop-ups deal their cards face down, turn them up, and decide for themselves what a click does.
public sealed partial class LevelStartCard
{
    private const float EdgeOn = 90;
    private const float FaceUp = 180;

    private bool _clickable;
    private float angle;

    public event Action<LevelStartCard>? onNormalClick;

    public event Action<LevelStartCard>? onAdClick;

    public void SetClickable(bool value) => _clickable = value;

    public void OnCardClick()
    {
        if (_clickable) onNormalClick?.Invoke(this);
    }

    public void OnAdBtnClick()
    {
        if (_clickable) onAdClick?.Invoke(this);
    }

    /// <summary>Turns the card from its cover to its prop; at once if it is given no time.</summary>
    public Task RotateToShow(float aniTime)
    {
        (PositiveTrans.Active, ReverseTrans.Active) = (true, false);
        return TurnBy(EdgeOn, aniTime);
    }

    /// <summary>Turns the card away and back, changing its face while it cannot be seen.</summary>
    public Task RotateToSelected(float aniTime)
    {
        (PositiveTrans.Active, ReverseTrans.Active) = (false, true);
        return TurnBy(FaceUp + EdgeOn, aniTime);
    }

    public void RefreshCardUI()
    {
        if (_getReward) ShowGotFace();
        (AdBtn.Active, IconGetImage.Active) = (!_getReward, _getReward);
    }

    private async Task TurnBy(float midway, float seconds)
    {
        if (seconds > 0) await this.Animate(angle, midway, seconds / 2, ShowAngle);
        (PositiveTrans.Active, ReverseTrans.Active) = (false, true);
        RefreshCardUI();
        if (seconds > 0) await this.Animate(midway, FaceUp, seconds / 2, ShowAngle);
        ShowAngle(FaceUp);
    }

    private void ShowAngle(float degrees) =>
        (angle, Scale) = (degrees, new Vector2(Math.Abs(float.CosPi(degrees / 180)), 1));
}
