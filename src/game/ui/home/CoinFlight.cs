using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Home;

/// <summary>Shows coins that have been credited on their way to the home screen's counter.</summary>
internal static class CoinFlight
{
    private const int Coins = 4;

    public static Task From(Node reward) =>
        EffectManager.PlayCoinFx(reward.ScreenPosition, ResCoinUI.mainUI?.GetIconPos() ?? Vector2.Zero, Coins);
}
