using Tavrino.DataModels;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Settlement;

/// <summary>Drops and opens each full chest, shows its items card by card, then lists and grants them.</summary>
[Template("ChestPopView")]
public sealed partial class ChestPopView : PopupView
{
    public const int OPEN_CHEST_TYPE_NORMAL = 1;
    public const int OPEN_CHEST_TYPE_LEGEND = 2;
    public const int OPEN_CHEST_TYPE_BOTH = 3;

    private const int DropMs = 600;
    private const int OpenMs = 900;
    private const int CardMs = 1500;
    private const int SkipMs = 500;
    private const int DealMs = 300;
    private const int AdmireMs = 1000;

    private bool isSkipping;

    /// <summary>The continue button, which shows only after the last chest.</summary>
    public void NextChest()
    {
        var closeCallback = Model<ChestViewModel>().closeCallback;
        Close();
        closeCallback?.Invoke();
    }

    protected override void OnOpen()
    {
        var model = Model<ChestViewModel>();
        EventManager.INSTANCE.LogOpenChestEvent(model.openChestType, model.mapInfo);
        ExecuteAnimProcess(model.GetChestData()).Detach();
    }

    protected override void OnClose()
    {
        foreach (var loot in Model<ChestViewModel>().GetChestData()) loot.Settle();
    }

    private void OnPointerClick() => (isSkipping, skipHint.Active) = (true, false);

    private async Task ExecuteAnimProcess(IReadOnlyList<ChestLoot> chests)
    {
        foreach (var (index, loot) in chests.Index())
        {
            var chest = ResetView(loot);
            isSkipping = false;
            await DropAndOpen(chest);
            var listDelayMs = await PopCards(chest, loot.Items);
            var list = CardListShowAnim(chest, loot, listDelayMs);
            await (index < chests.Count - 1 ? Task.WhenAll(list, Delay(CardMs + AdmireMs)) : list);
        }

        ShowContinueButton();
    }

    private async Task DropAndOpen(TreasureChest chest)
    {
        EventBus.Dispatch(EventTags.Audio_Chest_DropAndOpen);
        chest.Drop();
        await Delay(DropMs);
        chest.Open();
        await Delay(OpenMs);
    }

    /// <summary>Ends as the last card pops or is skipped, and answers how long the list is to wait.</summary>
    private async Task<int> PopCards(TreasureChest chest, IReadOnlyList<ItemDataModel> items)
    {
        foreach (var (index, item) in items.Index())
        {
            if (index > 0) await Delay(CardMs);
            if (isSkipping) return SkipMs;

            EventBus.Dispatch(EventTags.Audio_Chest_ShowSingle);
            chest.Toss();
            chest.ShowCardsLeft(items.Count - index - 1);
            CardPopAnimPlay(item);
        }

        return CardMs;
    }

    private async Task CardListShowAnim(TreasureChest chest, ChestLoot loot, int delayMs)
    {
        await Delay(delayMs);
        EventBus.Dispatch(EventTags.Audio_Chest_ShowAll);
        foreach (var card in LayOutCards(loot.Items))
        {
            card.PopIn();
            loot.GrantNext();
            await Delay(DealMs);
        }

        chest.ShowCardsLeft(0);
    }
}
