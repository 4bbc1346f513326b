namespace Tavrino.UI.Settlement;

/// <summary>A marker on the reward bar, under a ticket with its coins or, once they are obtained, a tick.</summary>
public sealed class RewardGetState : Node
{
    private const int FlyingCoins = 2;

    private readonly string litIcon;
    private readonly Picture marker;
    private readonly Picture ticket = new Picture("results/ticket").At(0, 80);
    private readonly Picture ObtainImage = Kit.Icon("tick", 46).At(0, 2);
    private readonly Picture CoinsImage = Kit.Icon("coin", 38).At(0, 17);
    private readonly Label RewardText = new(Typography.Strong.Sized(24)) { Y = -17, MaxWidth = 54 };
    private readonly Emitter glints = Kit.Glints(speed: 320);

    public RewardGetState((string Unlit, string Lit) icons, int reward, bool isGet)
    {
        litIcon = icons.Lit;
        marker = Add(Kit.Icon(icons.Unlit, 62));
        AddRange([ticket.With(CoinsImage, RewardText, ObtainImage), glints]);
        RewardText.Text = $"{reward}";
        UpdateState(isGet);
    }

    public bool IsRewardGet => ObtainImage.Active;

    /// <summary>Lights the marker, and pays its coins into the box unless an earlier win did.</summary>
    public void Reach(Node coinBox)
    {
        marker.Key = Kit.IconKey(litIcon);
        marker.Bump(1.5f);
        glints.Emit(7);
        if (IsRewardGet) return;

        UpdateState(isGet: true);
        ticket.Bump();
        EffectManager.PlayCoinFx(ticket.ScreenPosition, coinBox.ScreenPosition, FlyingCoins).Detach();
    }

    private void UpdateState(bool isGet) =>
        (ObtainImage.Active, CoinsImage.Active, RewardText.Active) = (isGet, !isGet, !isGet);
}
