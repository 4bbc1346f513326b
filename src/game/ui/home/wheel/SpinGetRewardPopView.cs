/*
 * Presents a prize that is already owed to the player and settles it on opening. The button then
 * only logs the click, flies the coins and moves the wheel on: a free wheel turns to its advert
 * side, while after an advert wheel the whole wheel pop-up closes.
 */
using Tavrino.ConfigModels;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Home;

/// <summary>Shows a wheel's prize, which it pays as it opens from where the spin left it owed.</summary>
[Template("SpinGetRewardPopView")]
public sealed class SpinGetRewardPopView : CoinPopupView
{
    private readonly Picture RewardImage = new() { Size = new Vector2(190) };
    private readonly Label RewardText = new(Typography.Prize);

    public async Task CollectClick()
    {
        var won = Model<SpinGetRewardViewModel>();
        var prize = won.owed.Item;
        Root.InputLocked = true;
        // Does nothing for an advert wheel, or when there is no wheel behind the prize.
        won.root?.SwitchAdSpin();
        EventManager.INSTANCE.LogButtonClick(
            ButtonPlace.spin_get_reward_button, Vid, $"type:{prize.type}, count:{prize.count}");

        if (prize.type == ItemType.COIN) await Await(CoinFlight.From(RewardImage));
        // The pattern fails on a null root too, so a prize without a wheel closes only this
        // pop-up.
        if (won.root is { IsFree: false }) UIController.Close(ViewId.SpinPopView);
        Close();
    }

    protected override Node Build() =>
        PrizeDialog.Of("Wheel_Won", RewardImage, RewardText, () => CollectClick().Detach());

    protected override void OnOpen()
    {
        var owed = Model<SpinGetRewardViewModel>().owed;
        var prize = owed.Item;
        EventBus.Dispatch(EventTags.Audio_Spin_Reward);
        RewardImage.Showing(SpriteManager.GetItemIcon(prize.type, prize.id));
        RewardText.Text = $"× {prize.count}";
        // Settling here rather than in CollectClick means the payment does not wait for the
        // button.
        owed.Settle();
    }
}
