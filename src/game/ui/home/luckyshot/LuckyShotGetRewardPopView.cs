using Tavrino.PlayCore.BattleLogic;
using Tavrino.Variate;

namespace Tavrino.UI.Home;

/// <summary>Shows the coins of a lucky shot, which it pays as it opens from where the shot's end left them owed.</summary>
[Template("LuckyShotGetRewardPopView")]
public sealed class LuckyShotGetRewardPopView : PopupView
{
    /// <summary>The band of coins that an earlier run left owed, which the home screen shows.</summary>
    public const int LeftOwed = 0;

    private readonly Label rewardText = new(Typography.Prize);

    public void OnCollectClick()
    {
        EventBus.Dispatch(EventTags.UIBattleRefreshLuckyShotData);
        Close();
    }

    protected override Node Build() =>
        PrizeDialog.Of("LuckyShot_Prize", Kit.Icon("coin-pile", 200), rewardText, OnCollectClick);

    protected override void OnOpen()
    {
        var shot = Model<LuckyShotGetRewardViewModel>();
        var coins = shot.owed.Item.count;
        rewardText.Text = $"+{coins}";
        if (shot.isFree) BattleLuckyShot.FREE_SHOT_GET_REWARDTYPE = shot.rewardType;
        shot.owed.Settle();
        if (coins > 0 && shot.rewardType != LeftOwed) GlobalVariate.CurrentLevelTotalOutPut = coins;
    }
}
