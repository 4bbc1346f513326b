using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Home;

/// <summary>What the play buttons of the lucky shot's pop-ups have in common.</summary>
internal static class LuckyShotPlay
{
    /// <summary>Starts the shot and closes the pop-up: at once if the play is free, else after an advert.</summary>
    /// <param name="tellsFailure">Whether the player gets a tip when no advert can be shown.</param>
    public static void Request(ViewComp view, bool isFree, bool tellsFailure)
    {
        StartIfEarned().Detach();
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.luckyshot_play_button, view.Vid, isFree ? "free" : "ad");

        async Task StartIfEarned()
        {
            if (!isFree && !await view.Root.WatchAdvert(AdPlace.REWARD_AD_LUCKY_SHOOT_PLAY, tellsFailure)) return;

            EventBus.Dispatch(EventTags.UIBattleLuckyShotGameStart);
            view.Close();
        }
    }
}
