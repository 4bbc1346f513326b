namespace Tavrino.UI.Common;

/// <summary>Two faces back to back, turned over about the upright axis.</summary>
public sealed class TurningCard : Node
{
    public const float QuarterTurnSeconds = 0.8f;

    /// <summary>How much taller the card looks edge-on, with its near side closer to the eye.</summary>
    private const float Looming = 0.06f;

    private readonly Node front;
    private readonly Node back;

    public TurningCard(Node front, Node back)
    {
        (this.front, this.back) = (Add(front), Add(back));
        back.Active = false;
    }

    public bool ShowsBack => back.Active;

    protected override Vector2 NaturalSize => front.Size;

    /// <summary>Turns from the front to the back, deaf to the pointer on the way.</summary>
    public async Task Turn()
    {
        InputLocked = true;
        await this.Animate(0, 90, QuarterTurnSeconds, ShowAngle, Ease.InSine);
        ShowBack();
        await this.Animate(90, 180, QuarterTurnSeconds, ShowAngle, Ease.OutSine);
        InputLocked = false;
    }

    /// <summary>Shows the back at once.</summary>
    public void ShowBack() => (front.Active, back.Active) = (false, true);

    private void ShowAngle(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        Scale = new Vector2(Math.Abs(cos), 1 + Looming * sin);
    }
}
