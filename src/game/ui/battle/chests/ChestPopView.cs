/*
 * Runs the opening of one or more chests as a chain of timed steps. OnOpen takes the chests from
 * the model and calls NextChest, which starts ExecuteAnimProcess or, when no chest is left, closes
 * and calls back. Each run pops the cards and lists them, then moves on by itself or shows the
 * button that leads back to NextChest. The index is raised as a chest is taken, so HasChestsLeft
 * speaks of those after the one on show.
 */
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

    private IReadOnlyList<ChestLoot> chests = [];
    private Action? _closeCallback;
    private int _currentOpenChestIndex;
    private IReadOnlyList<ItemDataModel> _chestItemList = [];
    private int _itemIndex;
    /// <summary>
    /// False once the player has tapped to skip, until the next chest resets it.
    /// </summary>
    private bool _clickAble = true;

    /// <summary>The chests that the pop-up shows, in order, with the items drawn for each.</summary>
    public IReadOnlyList<ChestLoot> Loot => chests;

    private bool HasChestsLeft => _currentOpenChestIndex < chests.Count;

    /// <summary>Opens the next chest, or closes after the last.</summary>
    public void NextChest()
    {
        if (HasChestsLeft)
        {
            ExecuteAnimProcess().Detach();
            return;
        }

        Close();
        _closeCallback?.Invoke();
    }

    protected override void OnOpen()
    {
        // The model keeps the loot from its first GetChestData call, so opening the view does not
        // draw a second time.
        var model = Model<ChestViewModel>();
        (chests, _closeCallback, _currentOpenChestIndex) = (model.GetChestData(), model.closeCallback, 0);
        EventManager.INSTANCE.LogOpenChestEvent(model.openChestType, model.mapInfo);
        NextChest();
    }

    protected override void OnClose()
    {
        // Covers items whose cards were not dealt yet, so that closing midway loses none.
        foreach (var loot in chests) loot.Settle();
    }

    /// <summary>
    /// Only lowers the flag. PopCards looks at it after its running delay, so a skip may take up to
    /// CardMs to show.
    /// </summary>
    private void OnPointerClick() => _clickAble = skipHint.Active = false;

    private async Task ExecuteAnimProcess()
    {
        ResetViewAndVariable();
        var loot = GenerateCurrentChestData();
        var chest = SetChestSkin(ChestLook.Of(loot.Type));

        chest.ChestDropAnimPlay();
        await Delay(DropMs);
        chest.ChestOpenAnimPlay();
        await Delay(OpenMs);

        var list = CardListShowAnim(chest, loot, delayMs: await PopCards(chest));
        // Holds the list on screen before the next chest replaces it: after a skip, two cards take
        // 500 + 2 * 300 = 1100 ms, and the second delay stretches that to 2500 ms. The last chest
        // waits for the button instead.
        await (HasChestsLeft ? Task.WhenAll(list, Delay(CardMs + AdmireMs)) : list);
        if (HasChestsLeft) NextChest();
        else ShowContinueButton();
    }

    private void ResetViewAndVariable()
    {
        (_itemIndex, _clickAble, skipHint.Active) = (0, true, true);
        cards.DestroyChildren();
        chestStand.DestroyChildren();
    }

    private ChestLoot GenerateCurrentChestData()
    {
        var loot = chests[_currentOpenChestIndex++];
        _chestItemList = loot.Items;
        return loot;
    }

    /// <summary>Ends as the last card pops or is skipped, and answers how long the list is to wait.</summary>
    private async Task<int> PopCards(TreasureChest chest)
    {
        while (_itemIndex < _chestItemList.Count)
        {
            if (_itemIndex > 0) await Delay(CardMs);
            if (CheckFinishEarly()) return SkipMs;
            CardPopAnimPlay(chest);
        }

        return CardMs;
    }

    private bool CheckFinishEarly() => !_clickAble;

    private void CardPopAnimPlay(TreasureChest chest)
    {
        EventBus.Dispatch(EventTags.Audio_Chest_ShowSingle);
        chest.Toss();
        SetViewData(chest);
        _itemIndex++;
    }

    private void SetViewData(TreasureChest chest)
    {
        // _itemIndex is raised only after this, so the card being thrown is subtracted too: three
        // items count 2, 1, 0.
        chest.ShowCardsLeft(_chestItemList.Count - _itemIndex - 1);
        ThrowCard(_chestItemList[_itemIndex]);
    }

    private async Task CardListShowAnim(TreasureChest chest, ChestLoot loot, int delayMs)
    {
        await Delay(delayMs);
        EventBus.Dispatch(EventTags.Audio_Chest_ShowAll);
        foreach (var card in LayOutCards(_chestItemList))
        {
            card.PopIn();
            loot.GrantNext();
            await Delay(DealMs);
        }

        // After a skip the badge still counts the cards never thrown, and this clears it.
        chest.ShowCardsLeft(0);
    }
}
