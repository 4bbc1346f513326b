using Tavrino.Configs;
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>The card of one sign-in day: its gifts, and whether they are taken, due or still to come.</summary>
public sealed partial class SevenDaySignInItem : Plate
{
    private readonly int day;
    private Node? signInFinishMask;
    private Node? signInTodayMask;

    public SevenSignInState State { get; private set; } = SevenSignInState.FUTURE_SIGN_IN;

    /// <summary>Lays out the day's gifts. A day without a row stays empty.</summary>
    public void Init()
    {
        var configList = SignInConfigAccessor.INSTANCE.GetSignInReward(day) ?? [];
        foreach (var reward in configList) itemLayout.Add(new CommonItemUI(ItemZoom)).Init(reward);
    }

    /// <param name="today">The day to claim next or, once it is claimed, today's.</param>
    public void RefreshSignInState(int today)
    {
        State = day > today ? SevenSignInState.FUTURE_SIGN_IN
            : day < today || DataBase.SevenDaySignIn.IsTodaySignIn() ? SevenSignInState.HAD_SIGN_IN
            : SevenSignInState.WAIT_SIGN_IN;

        if (State == SevenSignInState.WAIT_SIGN_IN) signInTodayMask ??= AddTodayMask();
        if (State == SevenSignInState.HAD_SIGN_IN) signInFinishMask ??= AddFinishMask();
        signInTodayMask?.Active = State == SevenSignInState.WAIT_SIGN_IN;
        signInFinishMask?.Active = State == SevenSignInState.HAD_SIGN_IN;
        ShowState();
    }
}
