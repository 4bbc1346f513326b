/*
 * Shows the wheel, the sign-in and the lucky shot's pop-ups. Four private helpers do the shared
 * navigation, and most exhibits add only taps to them. What the player has claimed, paid for or
 * won is written to the database before the view opens. The sign-in also moves the game's clock,
 * since its state depends on the day.
 */
using Marvolen.Workbench.Harness;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Gallery.Exhibits;

/// <summary>The lucky wheel, the sign-in and the pop-ups of the lucky shot.</summary>
internal static class PrizeExhibits
{
    [Exhibit(ViewId.SpinPopView)]
    public static void Wheel(Player game) => OpenWheel(game);

    /// <summary>
    /// Takes the same steps as WheelPrize; only the view and the settling time differ, so this one
    /// is seen before the prize pop-up.
    /// </summary>
    [Exhibit(ViewId.SpinPopView, Variant = "stopped", SettleSeconds = 4.35f)]
    public static void StoppedWheel(Player game) => OpenWheel(game).Tap("Wheel_Spin");

    [Exhibit(ViewId.SpinPopView, Variant = "advert", SettleSeconds = 2.4f)]
    public static void AdvertWheel(Player game) => OpenWheel(game).Tap("Wheel_Spin").Tap("Kit_Collect");

    [Exhibit(ViewId.SpinGetRewardPopView)]
    public static void WheelPrize(Player game) => OpenWheel(game).Tap("Wheel_Spin");

    [Exhibit(ViewId.SevenDaySignInView)]
    public static void SignIn(Player game) => OpenSignIn(game, daysClaimed: 2, todayToo: false).Tap("SignIn_Double");

    [Exhibit(ViewId.SevenDaySignInView, Variant = "claimed")]
    public static void SignedIn(Player game) => OpenSignIn(game, daysClaimed: 4, todayToo: true);

    [Exhibit(ViewId.LuckyShotGuidePopView)]
    public static void LuckyShotGuide(Player game) => game.SkipToLevel(4).GoHome().Open(ViewId.LuckyShotGuidePopView);

    [Exhibit(ViewId.LuckyShotStartPopView)]
    public static void FreeBoard(Player game) => GoToLuckyShot(game);

    [Exhibit(ViewId.LuckyShotStartPopView, Variant = "advert")]
    public static void AdvertBoard(Player game) => GoToLuckyShotAfter(game, BattleLuckyShot.REWARDTYPE_BLUE);

    [Exhibit(ViewId.LuckyShotStartPopView, Variant = "paid")]
    public static void PaidBoard(Player game)
    {
        DataBase.User.UpdatePaidLuckyShotPlay(true);
        GoToLuckyShotAfter(game, BattleLuckyShot.REWARDTYPE_BLUE);
    }

    [Exhibit(ViewId.LuckyShotStartPopView, Variant = "spent")]
    public static void SpentBoard(Player game) => GoToLuckyShotAfter(game, 1, 2, 3, 4);

    /// <summary>
    /// Passes no bands: the free shot is used but nothing has been won, and closing the start
    /// pop-up then leads to this view.
    /// </summary>
    [Exhibit(ViewId.LuckyShotFreeBottomPopView)]
    public static void PlayAgain(Player game) => GoToLuckyShotAfter(game).Tap("Close");

    /// <summary>
    /// The pull has to wait for the turn, because the tap only starts the game.
    /// </summary>
    [Exhibit(ViewId.LuckyShotGetRewardPopView)]
    public static void LuckyShotPrize(Player game) =>
        GoToLuckyShot(game).Tap("LuckyShot_PlayFree").WaitForTurn().PullPower(0.4f);

    /// <summary>
    /// The wheel is opened for level 5, the one just before the level skipped to.
    /// </summary>
    private static Player OpenWheel(Player game) =>
        game.SkipToLevel(6).GoHome().Open(ViewId.SpinPopView, new SpinPopViewModel { levelIndex = 5 });

    private static Player OpenSignIn(Player game, int daysClaimed, bool todayToo)
    {
        DataBase.System.SkipNetwork = true;
        game.SkipToLevel(4).GoHome();
        // Signs in once a day. With 2 days and todayToo false the clock moves on after both,
        // leaving day 3 to claim; with 4 and true it stays on day 4, already claimed.
        for (var day = 1; day <= daysClaimed; day++)
        {
            // The time is refreshed on every pass, so that each sign-in sees the day that the
            // clock was moved to.
            TimeFilterTable.UpdateNetTime();
            DataBase.SevenDaySignIn.DoSignIn();
            if (day < daysClaimed || !todayToo) game.Clock.Advance(TimeSpan.FromDays(1));
        }

        game.Advance(1.1);
        return game.Open(ViewId.SevenDaySignInView);
    }

    private static Player GoToLuckyShot(Player game) =>
        game.SkipToLevel(4).GoHome()
            .Open(ViewId.LuckyShotGuidePopView).Tap("Play").WaitFor(ViewId.LuckyShotStartPopView);

    /// <summary>Goes there with the free shot used and some bands won.</summary>
    private static Player GoToLuckyShotAfter(Player game, params int[] bands)
    {
        // These writes come before the navigation, so the start pop-up opens on the used shot and
        // the bands won.
        DataBase.User.UpdateFreeLuckyShotToday(false);
        DataBase.User.UpdateFreeLuckyShotPlayTime();
        foreach (var band in bands) DataBase.User.UpdateLuckyShotGetRewardList(band);
        return GoToLuckyShot(game);
    }
}
