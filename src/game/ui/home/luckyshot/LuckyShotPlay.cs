using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Home;

/// <summary>What the play buttons of the lucky shot's pop-ups have in common.</summary>
internal static class LuckyShotPlay
{
    /// <summary>
    /// Starts the shot and closes the pop-up: at once if the play is free or an advert has paid for it already, else
    /// after an advert, whose reward keeps the play in the save until a shot spends it.
    /// </summary>
    /// <param name="tellsFailure">Whether the player gets a tip when no advert can be shown.</param>
    public static void Request(ViewComp view, bool isFree, bool tellsFailure)
    {
        StartIfEarned().Detach();
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.luckyshot_play_button, view.Vid, isFree ? "free" : "ad");

        async Task StartIfEarned()
        {
            var isPaid = isFree || DataBase.User.HasPaidLuckyShotPlay;
            if (!isPaid && !await view.Root.WatchAdvert(AdPlace.REWARD_AD_LUCKY_SHOOT_PLAY, tellsFailure, KeepPlay))
                return;

            EventBus.Dispatch(EventTags.UIBattleLuckyShotGameStart);
            view.Close();
        }
    }

    // A stop before the shot's end leaves the play paid for, as it leaves the day's free one.
    private static void KeepPlay()
    {
        DataBase.User.UpdatePaidLuckyShotPlay(true);
        DataBase.SaveNow();
    }
}
