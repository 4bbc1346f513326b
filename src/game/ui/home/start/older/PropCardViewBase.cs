using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.NativeCore.Ad;
using Tavrino.PlayCore.Props;

namespace Tavrino.UI.Home;

/// <summary>An older start pop-up that deals a level's prop cards and lends its gifts while it is open.</summary>
public abstract partial class PropCardViewBase : PopupView
{
    private const int CardCount = 3;
    private const float TurnSeconds = 0.8f;

    private static readonly PerHost<PropCardViewBase?> OpenView = new();
    private static readonly PerHost<List<PropType>> Offered = new(() => []);

    private readonly List<PropType> giftList = [];

    /// <summary>The one card pop-up that is open.</summary>
    public static PropCardViewBase? OPEN_VIEW => OpenView.Value;

    /// <summary>The props on the cards. They stay for the next opening while a start prop is unused.</summary>
    public static IReadOnlyList<PropType> propList => Offered.Value;

    protected List<PropType> adPropList { get; } = [];

    protected bool panelClickable { get; private set; } = true;

    /// <summary>Whether closing takes the gifts back.</summary>
    protected bool clearPropGift { get; set; } = true;

    public abstract Task OnStartBtnClick();

    public abstract void OnCloseBtnClick();

    public PropType GetCardPropType(int cardId) => propList.ElementAtOrDefault(cardId);

    public void IterateCardList(Action<LevelStartCard> action) => CardList.ForEach(action);

    public void SetCardClickable(bool clickable) => IterateCardList(card => card.SetClickable(clickable));

    public void CardInit(int propConfigId)
    {
        if (PropSystem.levelStartUseList.Count == 0)
            Offered.Value = PropConfigAccessor.INSTANCE.GetLevelStartShowPropList(propConfigId);
        PropSystem.InitLevelPropActiveList(propList);
        Offered.Value = [.. propList.Take(CardCount)];

        var gifts = PropConfigAccessor.INSTANCE.GetLevelStartGiftPropList(propConfigId);
        giftList.AddRange(gifts.Where(PropSystem.AddPropToLevelStart));
        PropSystem.RefreshGiftProp(gifts);

        foreach (var (index, card) in CardList.Index()) Deal(card, GetCardPropType(index));
        SetCardClickable(true);
    }

    public async Task SelectCard(LevelStartCard card)
    {
        if (card._getReward) return;

        SetCardClickable(panelClickable = false);
        card.GetReward();
        await card.RotateToSelected(TurnSeconds);
        await Await(card.SetSelected(true));
        SetCardClickable(panelClickable = true);
    }

    public void OnCardNormalClick(LevelStartCard card)
    {
        if (card._propType == PropType.NONE) GameTipsManager.INSTANCE.ShowPropIsLockTips();
    }

    public async Task OnCardAdClick(LevelStartCard card)
    {
        if (!await Root.WatchAdvert(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW, tellsFailure: false)) return;

        adPropList.Add(card._propType);
        await SelectCard(card);
    }

    protected sealed override void OnOpen()
    {
        if (OPEN_VIEW is not null)
        {
            Close();
            return;
        }

        OpenView.Value = this;
        InitView().Detach();
    }

    protected sealed override void OnClose()
    {
        if (OPEN_VIEW == this) OpenView.Value = null;
        if (!clearPropGift) return;

        foreach (var gift in giftList) PropSystem.RemovePropFromLevelStart(gift);
    }

    protected abstract Task InitView();

    /// <summary>Deals the cards, unless the level is a reward level, which has none.</summary>
    protected void DealFor(MapLevelModel level)
    {
        cardTable.Active = level.BattleType != BattleType.Reward;
        if (cardTable.Active) CardInit(level.PropConfigId);
    }

    // A card whose prop is on the list already, as a gift's is by now, sets itself up as got.
    private void Deal(LevelStartCard card, PropType type)
    {
        card.Init(type);
        card.onNormalClick += OnCardNormalClick;
        card.onAdClick += clicked => OnCardAdClick(clicked).Detach();
        if (type != PropType.NONE) card.RotateToShow(0).Detach();
    }
}
