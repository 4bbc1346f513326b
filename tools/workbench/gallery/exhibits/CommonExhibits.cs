/*
 * Brings up the views that do not belong to one screen. Apart from the start-up view, the exhibits
 * go home first, then tap a button, open the view by its id or call the static helper that raises
 * it. Changes to the player's data are made before the step that shows them.
 */
using Marvolen.Workbench.Harness;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Shell;
using Tavrino.UI.Common.Btn;
using Tavrino.UI.Common.ResourcesView;
using Tavrino.UI.Common.ResUI;

namespace Marvolen.Workbench.Gallery.Exhibits;

/// <summary>The views that every screen shares: start-up, toasts, offers and settings.</summary>
internal static class CommonExhibits
{
    /// <summary>
    /// Starts from the launch and must not go home, which would leave the start-up view behind.
    /// </summary>
    [Exhibit(ViewId.StartupView, FromStart = true, SettleSeconds = 0.5f)]
    public static void Startup(Player game) => game.WaitFor(ViewId.StartupView);

    [Exhibit(ViewId.GameToast, SettleSeconds = 0.5f)]
    public static void Banner(Player game)
    {
        game.GoHome();
        GameTipsManager.INSTANCE.ShowBattleFoulTips(FoulState.WrongFirstHitBall);
    }

    [Exhibit(ViewId.GameToast, Variant = "notice")]
    public static void Notice(Player game)
    {
        game.GoHome();
        GameTipsManager.INSTANCE.ShowNetworkErrorTips();
    }

    [Exhibit(ViewId.GameToast, Variant = "save-failed")]
    public static void SaveFailed(Player game)
    {
        game.GoHome();
        GameTipsManager.INSTANCE.ShowSaveFailedTips();
    }

    [Exhibit(ViewId.GameToast, Variant = "last-level")]
    public static void LastLevel(Player game)
    {
        game.GoHome();
        GameTipsManager.INSTANCE.ShowLastLevelTips();
    }

    [Exhibit(ViewId.ResPopView, SettleSeconds = 0.8f)]
    public static void ResourceBar(Player game)
    {
        game.GoHome();
        // Five energy are taken off first, then the effect for a gain of two is started without
        // being awaited, so the method returns while it still runs.
        DataBase.Item.DecreaseEnergy(5);
        EffectManager.OnEnergyChange(2, add: true).Detach();
    }

    /// <summary>
    /// The amount is read from the configuration, so the offer shown follows it.
    /// </summary>
    [Exhibit(ViewId.GetGoldView)]
    public static void CoinOffer(Player game) => game.GoHome().Open(
        ViewId.GetGoldView,
        new GetGoldViewModel { coin = DefaultConfigAccessor.INSTANCE.GetGoldViewRewardCoin() });

    /// <summary>
    /// The button is found by its type's name; nameof keeps the tap in step when the type is
    /// renamed.
    /// </summary>
    [Exhibit(ViewId.GetEnergyView)]
    public static void EnergyOffer(Player game) => game.GoHome().Tap(nameof(ResEnergyUI));

    [Exhibit(ViewId.TimingGoldView)]
    public static void FreeCoins(Player game) => game.GoHome().Tap(nameof(HomeFreeCoinBtn));

    [Exhibit(ViewId.TimingGoldView, Variant = "waiting")]
    public static void FreeCoinsNotDue(Player game)
    {
        // Collects the coins before the view is opened, so that FreeCoins then finds the next ones
        // not yet due.
        DataBase.Common.GetTimingGold();
        FreeCoins(game);
    }

    [Exhibit(ViewId.SettingView)]
    public static void Settings(Player game) => game.GoHome().Tap(nameof(HomeSettingBtn));

    [Exhibit(ViewId.LanguageView)]
    public static void Languages(Player game) => game.GoHome().Tap(nameof(HomeSettingBtn)).Tap("Language");

    [Exhibit(ViewId.AdFailPop)]
    public static void AdvertFailure(Player game) => game.GoHome().Open(ViewId.AdFailPop);

    [Exhibit(ViewId.ADLoadingView)]
    public static void AdvertLoading(Player game) => game.GoHome().Open(ViewId.ADLoadingView);
}
