using Tavrino.NativeCore.Ad;
using Tavrino.Utils;

namespace Tavrino.UI.Common;

/// <summary>A rewarded advert as one question with one answer.</summary>
public static class RewardedAdverts
{
    /// <summary>Shows an advert and answers whether it earned its reward. The asker takes no taps meanwhile.</summary>
    /// <param name="tellsFailure">Whether the player gets a tip when no advert can be shown.</param>
    /// <param name="rewarded">
    /// Runs as the advert reports its reward, before any later event and before the answer resumes the asker: what it
    /// stores is kept by a stop in between.
    /// </param>
    public static async Task<bool> WatchAdvert(
        this Node asker, string place, bool tellsFailure = true, Action? rewarded = null)
    {
        var ending = new TaskCompletionSource<AdEventType>();
        asker.InputLocked = true;
        AdMgr.INSTANCE.ShowRewardAd(place, (_, heard) =>
        {
            var isAnswer = heard is AdEventType.ON_AD_REWARDED or AdEventType.ON_AD_CLOSED or AdEventType.ON_AD_SHOW_FAILED;
            if (!isAnswer || ending.Task.IsCompleted) return;
            if (heard == AdEventType.ON_AD_REWARDED) rewarded?.Invoke();
            ending.SetResult(heard);
        });

        var outcome = await asker.Await(ending.Task);
        asker.InputLocked = false;
        if (outcome == AdEventType.ON_AD_SHOW_FAILED && tellsFailure) CommonUtil.AdFailReward(isCompensation: false);
        return outcome == AdEventType.ON_AD_REWARDED;
    }
}
