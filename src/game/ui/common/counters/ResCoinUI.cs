using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResourcesView;

namespace Tavrino.UI.Common.ResUI;

/// <summary>The coin counter, and the way to the coin offers.</summary>
public class ResCoinUI() : ResUI("coin", width: 168, EventTags.UICoinChange)
{
    private static readonly PerHost<ResUI?> Main = new();

    /// <summary>The first main coin counter that is still alive.</summary>
    public static ResUI? mainUI => Main.Value is { IsDestroyed: false } counter ? counter : null;

    public bool canClickOpenGetGoldView { get => ShowsPlus; init => ShowsPlus = value; }

    /// <summary>Opens the timed offer while the day has claims left, and the plain advert offer after that.</summary>
    public static Task OpenNormalGoldView()
    {
        var config = DefaultConfigAccessor.INSTANCE;
        var (timed, plain) = (config.GetTimingGoldViewRewardCoin(), config.GetGoldViewRewardCoin());
        return config.ShowTimingGoldMostCount()
            ? UIController.Open(ViewId.TimingGoldView, new TimingGoldViewModel { coin = timed })
            : UIController.Open(ViewId.GetGoldView, new GetGoldViewModel { coin = plain });
    }

    protected override void UIInit()
    {
        if (isMainUI && mainUI is null) Main.Value = this;
        base.UIInit();
        if (!canClickOpenGetGoldView) return;

        onClick += () => OpenNormalGoldView().Detach();
        this.Reporting(ButtonName.home_coin_button, this.EnclosingView());
    }

    protected override void RefreshUI(bool doAni) => DoRefresh(DataBase.Item.GetCoinCount(), doAni);
}
