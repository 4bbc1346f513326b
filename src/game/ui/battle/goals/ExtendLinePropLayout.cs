using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Props;

namespace Tavrino.UI.Battle;

/// <summary>Offers the longer aim line for the battle that is starting: for coins, or else for an advert.</summary>
public sealed partial class ExtendLinePropLayout : Plate
{
    private bool getPropByCoins;
    private int payCoins;
    private MapInfo mapInfo;

    public bool IsWaitingForAdvert { get; private set; }

    private static bool IsHeld => PropSystem.CheckLevelStartHadProp(PropType.EXTENDSION_LINE);

    public void Init(MapInfo map)
    {
        (mapInfo, payCoins) = (map, Config.GetDefConfModel().ExtendAimLineCost);
        if (IsHeld)
        {
            SetGetPropState();
            ShowPropSelectedFx().Detach();
            return;
        }

        getPropByCoins = DataBase.Item.GetCoinCount() >= payCoins;
        ShowPrice();
    }

    public void OnPayBtnClick()
    {
        if (IsHeld || IsWaitingForAdvert) return;

        LogBtnClickEvent(getPropByCoins
            ? nameof(ButtonName.startpop_get_prop_bycoin_button)
            : nameof(ButtonName.startpop_get_prop_byad_button));
        if (!getPropByCoins)
        {
            IsWaitingForAdvert = true;
            AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_DUNGEON_ENTER_VIEW, OnAdResult);
        }
        else if (DataBase.Item.DecreaseCoin(payCoins))
        {
            GetLevelStartProp();
        }
        else
        {
            Init(mapInfo);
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

    public async Task ShowPropSelectedFx() => showcase.Add(await Await(PoolManager.Default.Retain(PropSelectedEffect.Key)));

    public void LogBtnClickEvent(string btnName)
    {
        if (mapInfo.type == BattleType.Boss)
            EventManager.INSTANCE.LogButtonClick(btnName, ViewId.BossLevelConditionView, $"Boss_{mapInfo.index}");
        else if (mapInfo.type == BattleType.Normal)
            EventManager.INSTANCE.LogButtonClick(btnName, ViewId.NormalLevelConditionView, $"Level_{mapInfo.index}");
    }

    private void OnAdResult(IAdListener listener, AdEventType result)
    {
        if (result == AdEventType.ON_AD_REWARDED) GetLevelStartProp();
        if (result is AdEventType.ON_AD_REWARDED or AdEventType.ON_AD_CLOSED or AdEventType.ON_AD_SHOW_FAILED)
            IsWaitingForAdvert = false;
    }
}
