/*
 * Offers the longer aim line before a battle. Init either shows the prop as held or chooses how it
 * is paid for, and a click then pays in that way. Both ways end in GetLevelStartProp, which
 * switches the card to held and adds the prop to the level's start. While an advert is pending,
 * IsWaitingForAdvert makes the card ignore clicks and the goals pop-up put off hiding.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Effect;

namespace Tavrino.UI.Battle;

/// <summary>Offers the longer aim line for the battle that is starting: for coins, or else for an advert.</summary>
public sealed partial class ExtendLinePropLayout : Plate
{
    private bool _getPropByCoins;
    private int _payCoins;
    private MapInfo _mapInfo;

    /// <summary>The views that clicks are reported under.</summary>
    public LevelButtonReport Report { get; init; } = LevelButtonReport.Goals;

    public bool IsWaitingForAdvert { get; private set; }

    private static bool IsHeld => PropSystem.CheckLevelStartHadProp(PropType.EXTENDSION_LINE);

    public void Init(MapInfo map)
    {
        (_mapInfo, _payCoins) = (map, Config.GetDefConfModel().ExtendAimLineCost);
        if (IsHeld)
        {
            SetGetPropState();
            ShowPropSelectedFx().Detach();
            return;
        }

        // The exact cost is enough: at a cost of 100, a player with 100 coins pays in coins and
        // one with 99 is offered the advert.
        _getPropByCoins = DataBase.Item.GetCoinCount() >= _payCoins;
        ShowPrice();
    }

    public void OnPayBtnClick()
    {
        if (IsHeld || IsWaitingForAdvert) return;

        LogBtnClickEvent(_getPropByCoins
            ? ButtonPlace.startpop_get_prop_bycoin_button
            : ButtonPlace.startpop_get_prop_byad_button);
        if (!_getPropByCoins)
        {
            EarnByAdvert().Detach();
        }
        else if (PropSystem.PayForStartProp(_payCoins))
        {
            GetLevelStartProp();
        }
        else
        {
            // The payment was refused, so Init looks at the holding and the coin count again and
            // may switch the button to the advert. Returning here skips the effect.
            Init(_mapInfo);
            return;
        }

        ShowPropSelectedFx().Detach();
    }

    public void GetLevelStartProp()
    {
        SetGetPropState();
        PropSystem.AddPropToLevelStart(PropType.EXTENDSION_LINE);
    }

    public void SetGetPropState() => (PayBtn.Active, GetPropBg.Active) = (false, true);

    public async Task ShowPropSelectedFx() =>
        showcase.Add(await Await(PoolManager.Default.Retain(PropSelectedEffect.ExtendLineKey)));

    public void LogBtnClickEvent(string btnName) => Report.LogBtnClickEvent(btnName, _mapInfo.type, _mapInfo.index);

    private async Task EarnByAdvert()
    {
        // Raised before the await, so a second click cannot start another advert.
        IsWaitingForAdvert = true;
        if (await this.WatchAdvert(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW, tellsFailure: false)) GetLevelStartProp();
        IsWaitingForAdvert = false;
    }
}
