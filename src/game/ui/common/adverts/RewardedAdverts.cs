using Tavrino.NativeCore.Ad;
using Tavrino.Utils;

namespace Tavrino.UI.Common;

/// <summary>A rewarded advert as one question with one answer.</summary>
public static class RewardedAdverts
{
    /// <summary>Shows an advert and answers whether it earned its reward. The asker takes no taps meanwhile.</summary>
    /// <param name="tellsFailure">Whether the player gets a tip when no advert can be shown.</param>
    public static async Task<bool> WatchAdvert(this Node asker, string place, bool tellsFailure = true)
    {
        var ending = new TaskCompletionSource<AdEventType>();
        asker.InputLocked = true;
        AdMgr.INSTANCE.ShowRewardAd(place, (_, heard) =>
        {
            if (heard is AdEventType.ON_AD_REWARDED or AdEventType.ON_AD_CLOSED or AdEventType.ON_AD_SHOW_FAILED)
                ending.TrySetResult(heard);
        });

        var outcome = await asker.Await(ending.Task);
        asker.InputLocked = false;
        if (outcome == AdEventType.ON_AD_SHOW_FAILED && tellsFailure) CommonUtil.AdFailReward(isCompensation: false);
        return outcome == AdEventType.ON_AD_REWARDED;
    }
}
