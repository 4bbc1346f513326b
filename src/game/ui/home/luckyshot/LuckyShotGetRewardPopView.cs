using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Variate;

namespace Tavrino.UI.Home;

/// <summary>Pays for a lucky shot as it opens. A band pays for an advert play once in a circle.</summary>
[Template("LuckyShotGetRewardPopView")]
public sealed class LuckyShotGetRewardPopView : PopupView
{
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
        var band = shot.rewardType;
        var isSpent = DataBase.User.RewardIsGet(band);
        var coins = isSpent ? 0 : LuckyShotPrizes.Coins(band, shot.isFree);

        rewardText.Text = $"+{coins}";
        if (shot.isFree) BattleLuckyShot.FREE_SHOT_GET_REWARDTYPE = band;
        if (isSpent) return;

        if (!shot.isFree && band != BattleLuckyShot.REWARDTYPE_NONE) DataBase.User.UpdateLuckyShotGetRewardList(band);
        DataBase.Item.IncreaseCoin(coins, dynamicCoins: false);
        DataBase.SaveNow();
        GlobalVariate.CurrentLevelTotalOutPut = coins;
    }
}
