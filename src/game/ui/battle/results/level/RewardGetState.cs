namespace Tavrino.UI.Settlement;

/// <summary>A marker on the reward bar, under a ticket with its coins or, once they are obtained, a tick.</summary>
public sealed class RewardGetState : Node
{
    private const int FlyingCoins = 2;

    private readonly string LightStar;
    private readonly Node coinBox;
    private readonly Picture marker;
    private readonly Picture ticket = new Picture("results/ticket").At(0, 80);
    private readonly Picture ObtainImage = Kit.Icon("tick", 46).At(0, 2);
    private readonly Picture CoinsImage = Kit.Icon("coin", 38).At(0, 17);
    private readonly Label RewardText = new(Typography.Strong.Sized(24)) { Y = -17, MaxWidth = 54 };
    private readonly Emitter glints = Kit.Glints(speed: 320);

    public RewardGetState((string Unlit, string Lit) icons, Node coinBox)
    {
        (LightStar, this.coinBox) = (icons.Lit, coinBox);
        marker = Add(Kit.Icon(icons.Unlit, 62));
        AddRange([ticket.With(CoinsImage, RewardText, ObtainImage), glints]);
    }

    public bool IsRewardGet => ObtainImage.Active;

    public void InitView(bool isGet, int reward)
    {
        RewardText.Text = $"{reward}";
        UpdateState(isGet, init: true);
    }

    /// <summary>Shows the tick or the coins. Those obtained on this screen fly into the box.</summary>
    public void UpdateState(bool isGet, bool init)
    {
        (ObtainImage.Active, CoinsImage.Active, RewardText.Active) = (isGet, !isGet, !isGet);
        if (!isGet || init) return;

        ticket.Bump();
        EffectManager.PlayCoinFx(ticket.ScreenPosition, coinBox.ScreenPosition, FlyingCoins).Detach();
    }

    public void Light()
    {
        marker.Key = Kit.IconKey(LightStar);
        marker.Bump(1.5f);
        glints.Emit(7);
    }
}
