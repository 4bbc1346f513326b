/*
 * Refreshes a coin entry button on a timer, and rechecks its visibility also when coins or the day
 * change. The base class opens the view on a click, with a model built at that moment. While a
 * claim is not yet due, the button shows the time left.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResourcesView;

namespace Tavrino.UI.Common.Btn;

/// <summary>Opens the timed free coins. It shows while the player is short of coins and has claims left.</summary>
public sealed class HomeFreeCoinBtn : OpenViewBtn
{
    private const int RefreshMs = 500;
    private const int AdRewardRate = 2;

    private readonly EntryButton button = new("coins", "Entry_FreeCoins", hue: Palette.Berry);

    public HomeFreeCoinBtn() => Add(button.Reporting(ButtonName.home_free_coin_button, ViewId.HomeView));

    protected override ViewId OpenViewId => ViewId.TimingGoldView;

    protected override ViewModel OpenViewModel => new TimingGoldViewModel
    {
        coin = Tuning.GetTimingGoldViewRewardCoin(),
        adRewardRate = AdRewardRate,
        fromFreeCoinsBtn = true,
    };

    private static DefaultConfigAccessor Tuning => DefaultConfigAccessor.INSTANCE;

    public override void Init()
    {
        // Hooks the click, so a second Init would open the view twice for each click.
        base.Init();
        button.Beckons = true;
        Refresh();
        this.Every(RefreshMs, Refresh);
        this.Listen(EventTags.UICoinChange, CheckVisibility);
        this.Listen(EventTags.ON_DAY_CHANGE, CheckVisibility);
    }

    private void CheckVisibility() => Active = Tuning.ShowTimingGoldLeastCoin() && Tuning.ShowTimingGoldMostCount();

    private void Refresh()
    {
        CheckVisibility();
        var claims = DataBase.Common;
        var isDue = claims.CheckCanGetTimingGold();
        // Can only switch beckoning off: once a claim is found not due, the button stays calm even
        // when the next falls due.
        button.Beckons &= isDue;
        button.CountDown = isDue ? null : TimeUtils.ConvertMs(claims.GetNextTimingGoldLessTime(), withHour: true);
    }
}
