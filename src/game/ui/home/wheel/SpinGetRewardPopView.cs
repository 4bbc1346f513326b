using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Home;

/// <summary>Pays a wheel's prize as it opens, so that no way of leaving loses it.</summary>
[Template("SpinGetRewardPopView")]
public sealed class SpinGetRewardPopView : CoinPopupView
{
    private readonly Picture RewardImage = new() { Size = new Vector2(190) };
    private readonly Label RewardText = new(Typography.Prize);

    public async Task CollectClick()
    {
        var won = Model<SpinGetRewardViewModel>();
        Root.InputLocked = true;
        won.root.SwitchAdSpin();
        EventManager.INSTANCE.LogButtonClick(
            ButtonPlace.spin_get_reward_button, Vid, $"type:{won.model.ItemType}, count:{won.model.ItemCount}");

        if (won.model.ItemType == ItemType.COIN) await Await(CoinFlight.From(RewardImage));
        if (!won.root.IsFree) UIController.Close(ViewId.SpinPopView);
        Close();
    }

    protected override Node Build() =>
        PrizeDialog.Of("Wheel_Won", RewardImage, RewardText, () => CollectClick().Detach());

    protected override void OnOpen()
    {
        var (prize, wheel) = (Model<SpinGetRewardViewModel>().model, Model<SpinGetRewardViewModel>().root);
        EventBus.Dispatch(EventTags.Audio_Spin_Reward);
        RewardImage.Showing(SpriteManager.GetItemIcon(prize.ItemType, prize.ItemId));
        RewardText.Text = $"× {prize.ItemCount}";

        if (prize.ItemType == ItemType.COIN) DataBase.Item.IncreaseCoin(prize.ItemCount, dynamicCoins: false);
        else DataBase.Item.IncreaseItem(prize.ItemType, prize.ItemId, prize.ItemCount);
        wheel.MarkSpun();
        DataBase.SaveNow();
    }
}
