using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Common.ResUI;
using Tavrino.UI.Effect;

namespace Tavrino.UI.Home;

/// <summary>A prop to start a level with, sold for coins or, to a player who lacks them, for an advert.</summary>
public sealed partial class LevelStartCard : Node
{
    private MapInfo _mapInfo;
    private int _propPayPrice;
    private Offer offer;
    private bool wantsEffect;
    private Task<Node>? fxSelected;

    /// <summary>Raised when the prop has been bought; the flag says that an advert paid.</summary>
    public event Action<LevelStartCard, bool>? onReward;

    private enum Offer
    {
        None,
        Got,
        Coins,
        Advert,
    }

    public PropType _propType { get; private set; }

    /// <summary>Whether this card has put its prop on the list that the next battle starts with.</summary>
    public bool _getReward { get; private set; }

    private bool _isPropGet => offer == Offer.Got;

    public void Init(PropType type)
    {
        _propType = type;
        if (type == PropType.NONE) return;

        _getReward = false;
        UIInit();
    }

    public void SetMapInfo(MapInfo map) => _mapInfo = map;

    public async Task OnCardPayBtnClick()
    {
        if (offer == Offer.Coins)
        {
            LogBtnClickEvent(ButtonPlace.startpop_get_prop_bycoin_button);
            if (PropSystem.PayForStartProp(_propPayPrice)) GetAward(byAd: false);
            else ResCoinUI.OpenNormalGoldView().Detach();
        }
        else if (offer == Offer.Advert)
        {
            LogBtnClickEvent(ButtonPlace.startpop_get_prop_byad_button);
            if (await this.WatchAdvert(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW)) GetAward(byAd: true);
        }
    }

    public void GetReward()
    {
        if (_getReward) return;

        _getReward = true;
        FlipCardPs.Active = true;
        PropSystem.AddPropToLevelStart(_propType);
    }

    /// <summary>Shows or hides the effect of a chosen prop, which is fetched when it is first wanted.</summary>
    public async Task SetSelected(bool state)
    {
        wantsEffect = state;
        if (state && PropSelectedEffect.KeyOf(_propType) is { } key) fxSelected ??= FetchEffect(key);
        if (fxSelected is not null) (await fxSelected).Active = wantsEffect;
    }

    private void UIInit()
    {
        ShowProp();
        if (PropSystem.CheckLevelStartHadProp(_propType))
        {
            RefreshView();
            return;
        }

        // The way of paying is settled here; it does not follow the coins while the pop-up is open.
        var tuning = Config.GetDefConfModel();
        _propPayPrice = _propType == PropType.EXTENDSION_LINE ? tuning.ExtendAimLineCost : tuning.HpCost;
        InitBtnState(DataBase.Item.GetCoinCount() >= _propPayPrice ? Offer.Coins : Offer.Advert);
    }

    private void GetAward(bool byAd)
    {
        if (_isPropGet) return;

        RefreshView();
        onReward?.Invoke(this, byAd);
    }

    private void RefreshView()
    {
        InitBtnState(Offer.Got);
        ShowGotFace();
        SetSelected(true).Detach();
        GetReward();
    }

    private void InitBtnState(Offer state)
    {
        offer = state;
        IconGetImage.Active = state == Offer.Got;
        IconCoinImage.Active = state == Offer.Coins;
        IconAdImage.Active = state == Offer.Advert;
        CoinsText.Text = $"{_propPayPrice}";
    }

    private async Task<Node> FetchEffect(string key)
    {
        var effect = await PoolManager.Default.Retain(key);
        if (IsDestroyed) effect.Destroy();
        else effectHolder.Add(effect);
        return effect;
    }

    private void LogBtnClickEvent(string btnName) =>
        LevelButtonReport.Original.LogBtnClickEvent(btnName, _mapInfo.type, _mapInfo.index);
}
