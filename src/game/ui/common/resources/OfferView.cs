using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Common.ResourcesView;

/// <summary>A pop-up that offers a sum of coins or energy. One gate guards all of its buttons.</summary>
public abstract partial class OfferView : CoinPopupView
{
    private const int FlyingCoins = 4;

    private static readonly Vector2 FlyOffset = new(0, -0.2f * Screen.WorldUnit);

    protected bool clickable { get; set; }

    protected Vector2 FlyStart => adRewardTxt.ScreenPosition + FlyOffset;

    public void OnCloseBtnClick()
    {
        if (TakeClick()) Close();
    }

    protected override void OnClose() => clickable = lightFx.Active = false;

    protected void Offer(int reward)
    {
        adRewardTxt.Text = $"+{reward}";
        clickable = lightFx.Active = true;
    }

    /// <summary>Shuts the gate, and answers whether it was open.</summary>
    protected bool TakeClick()
    {
        (var wasOpen, clickable) = (clickable, false);
        return wasOpen;
    }

    protected void FlyCoinsTo(Vector2 target) => EffectManager.PlayCoinFx(FlyStart, target, FlyingCoins).Detach();
}
