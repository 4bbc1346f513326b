namespace Tavrino.UI.Common;

/// <summary>A hand that keeps reaching for the next thing to press. It is hidden until it is shown.</summary>
public sealed class HintHand : Picture
{
    private const float ReachSeconds = 0.8f;

    public HintHand()
        : base(Kit.IconKey("hand"), 112) => (Active, Floats, Rotation) = (false, true, 24);

    /// <summary>Goes back and forth between where it stands and a position.</summary>
    public void Show(Vector2 position)
    {
        StopTweens();
        Active = true;
        this.MoveTo(position, ReachSeconds, Ease.Linear).Loop(yoyo: true);
    }

    public void Hide()
    {
        StopTweens();
        Active = false;
    }
}
