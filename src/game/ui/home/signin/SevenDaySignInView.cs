/*
 * Runs the daily claim. OnInit listens for a new day or a change of network time, and both lead to
 * RefreshSignInState, which sets the buttons, cards and countdown from the sign-in table and the
 * network clock. A claim goes through SignIn, with an advert first if it is doubled, and then
 * GetReward, which stores the gifts, plays their effects and closes the pop-up. OnOpen must fill
 * the cards once before they are refreshed.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Home;

/// <summary>The seven-day sign-in: one gift a day by the network's clock, doubled for an advert.</summary>
[Template("SevenDaySignInView")]
public sealed partial class SevenDaySignInView : CoinPopupView
{
    private const int CountdownMs = 1000;
    private const int NetworkRetryMs = 5000;
    private const int ItemPauseMs = 1000;
    private const int AdvertRate = 2;
    private const int NoTask = -1;

    private static readonly PerHost<bool> HadShowView = new(() => false);

    private int taskId = NoTask;
    private int netTaskId = NoTask;

    /// <summary>Whether it has been opened in this run, after which the home screen no longer offers it.</summary>
    public static bool hadShowView { get => HadShowView.Value; set => HadShowView.Value = value; }

    public bool isDouble => adSureImage.Active;

    private static SevenDaySignInTable Table => DataBase.SevenDaySignIn;

    public void OnSignInBtnClick()
    {
        // A true answer from the table ends the click here, before any advert, claim or log entry.
        if (Table.CheckSignIn()) return;

        // With no advert to wait for, SignIn has claimed the day and saved the gifts by the time
        // it returns here. With one, it returns while the advert is pending, and the refresh below
        // still sees an unclaimed day.
        SignIn().Detach();
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.seven_day_sign_in_button, Vid, $"IsDouble = {isDouble}");
        RefreshSignInState();
    }

    public void OnDoubleBtnClick() => adSureImage.Active = !isDouble;

    public void OnCloseBtnClick() => Close();

    protected override void OnInit()
    {
        RefreshTimeUI();
        this.Listen(EventTags.ON_DAY_CHANGE, RefreshSignInState);
        this.Listen(EventTags.ON_NET_TIME_STATE_CHANGE, RefreshSignInState);
        TimeFilterTable.UpdateNetTime();
    }

    protected override void OnOpen()
    {
        hadShowView = true;
        foreach (var card in itemList) card.Init();
        RefreshSignInState();
    }

    private void RefreshSignInState()
    {
        var isSigned = Table.IsTodaySignIn();
        signInButton.Enabled = TimeFilterTable.netTimeInit && !isSigned;
        signInButton.Caption.SetTerm(isSigned ? "SignIn_Claimed" : "SignIn_Claim");
        foreach (var card in itemList) card.RefreshSignInState(Table.GetNextSignIn());

        (nextTimeText.Active, doubleButton.Active) = (isSigned, !isSigned);
        RefreshTimeUI();
        // The old countdown goes before a new one starts, so repeated refreshes leave one at most.
        // It ticks only while the text it updates is shown.
        GameTaskMgr.DeleteTask(taskId);
        taskId = isSigned ? this.Every(CountdownMs, RefreshTimeUI) : NoTask;

        // Until the network time is known the claim button stays off, and each refresh shows the
        // tip and tries for the time again.
        if (TimeFilterTable.netTimeInit) return;

        GameTipsManager.INSTANCE.ShowNetworkErrorTips();
        UpdateNetState();
    }

    private void RefreshTimeUI() => nextTimeText.SetTerm("SignIn_Next", ("value", Table.GetNextSignInTime()));

    private void UpdateNetState()
    {
        // Replaces a retry that is still pending. Offline, the next attempt comes after 5000 ms;
        // once the network is reachable no retry is left, and the time is asked for.
        GameTaskMgr.DeleteTask(netTaskId);
        netTaskId = NoTask;
        if (Host.Options.IsNetworkReachable()) TimeFilterTable.UpdateNetTime();
        else netTaskId = this.Every(NetworkRetryMs, UpdateNetState);
    }

    private async Task SignIn()
    {
        // Fixed before the advert, so a change of the box while it plays does not alter the
        // amount.
        var rate = isDouble ? AdvertRate : 1;
        if (isDouble && !await Root.WatchAdvert(AdPlace.REWARD_AD_SEVEN_DAY_SIGN_IN)) return;
        if (!Table.DoSignIn()) return;

        RefreshSignInState();
        await GetReward(rate);
    }

    private async Task GetReward(int rate)
    {
        // Once today is claimed, this gives today's day and not tomorrow's: after claiming day 3
        // it is 3, and the card is itemList[2].
        var day = Table.GetNextSignIn();
        var rewards = SignInConfigAccessor.INSTANCE.GetSignInReward(day) ?? [];
        foreach (var reward in rewards)
            DataBase.Item.IncreaseItem(reward.ItemType, reward.ItemId, CoinMath.Times(reward.Itemcount, rate));
        // Saved before the effects start, so the gifts do not depend on the animation reaching its
        // end.
        DataBase.SaveNow();

        // Holds off clicks until the effects are over; the finally block lifts this even if one of
        // them throws.
        UIRoot.BlockAllInput(true);
        try
        {
            foreach (var reward in rewards) await DoEffect(reward.ItemType, itemList[day - 1]);
            Close();
        }
        finally
        {
            UIRoot.BlockAllInput(false);
        }
    }

    /// <summary>
    /// Coins fly from the card, and the wait lasts as long as their flight. Other gifts hold for
    /// 1000 ms each, so two of them take about two seconds.
    /// </summary>
    private Task DoEffect(ItemType type, Node card) =>
        type == ItemType.COIN ? Await(CoinFlight.From(card)) : Delay(ItemPauseMs);
}
