using Tavrino.ConfigModels;
using Tavrino.UI.Home;
using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>Looks up props, their prices and the offers that levels make of them.</summary>
public sealed class PropConfigAccessor
{
    private static readonly PerHost<PropConfigAccessor> Current = new(() => new PropConfigAccessor());

    private readonly ConfigList<PropConfigModel> localPropConfigList = new("LocalPropConfig", TableChecks.HasEveryProp);
    private readonly ConfigList<RemotePropConfig> remotePropConfigList = new("PropConfig");

    public static PropConfigAccessor INSTANCE => Current.Value;

    public IConfigList InitLocalConfig()
    {
        Log.Debug("PropConfigAccessor InitLocalConfig...");
        return localPropConfigList;
    }

    public IConfigList InitRemoteConfig()
    {
        Log.Debug("PropConfigAccessor InitRemoteConfig...");
        return remotePropConfigList;
    }

    /// <summary>Whether the table of props is loaded, so that an id missing from it names no prop of this build.</summary>
    public bool IsLoaded => localPropConfigList.Count > 0;

    public PropConfigModel? GetConfig(int id) => localPropConfigList.Get(id);

    public string GetPropName(int id) => GetConfig(id)?.name ?? "";

    public List<PropConfigModel> GetConfigsByPropType(PropType type) =>
        localPropConfigList.All.FindAll(row => row.type == type);

    public RemotePropConfig? GetRemoteConfig(int id) => remotePropConfigList.Get(id);

    public List<int> GetPropShowList(int configId) => GetRemoteConfig(configId)?.Group ?? [];

    public List<int> GetPropGiftList(int configId) => GetRemoteConfig(configId)?.Gift ?? [];

    /// <summary>An offer without cards becomes three blank cards and gives nothing away.</summary>
    public PropUIConfig GetPropRemoteConfig(int configId) => GetPropShowList(configId) is { Count: > 0 } cards
        ? new PropUIConfig { show = cards, gift = GetPropGiftList(configId) }
        : new PropUIConfig { show = [0, 0, 0] };

    public List<PropType> GetLevelStartShowPropList(int propConfigId) =>
        GetPropRemoteConfig(propConfigId).show.ConvertAll(number => (PropType)number);

    public List<PropType> GetLevelStartGiftPropList(int propConfigId) =>
        [.. GetPropRemoteConfig(propConfigId).gift.Cast<PropType>().Where(type => type != PropType.HP)];

    /// <summary>The price in coins; 0 for a prop that is not sold in battle.</summary>
    public int GetPropSellCoin(PropType type) => type switch
    {
        PropType.HP => Config.GetDefConfModel().HpCost,
        PropType.HAND => Config.GetDefConfModel().HandCost,
        PropType.AIM_LINE => Config.GetDefConfModel().AimLineCost,
        PropType.FREE_BALL => Config.GetDefConfModel().CueBallCost,
        _ => 0,
    };

    public void IterateConfigList(Predicate<PropConfigModel>? predicate) =>
        localPropConfigList.All.VisitUntil(predicate);

    public void IterateConfigList(Action<PropConfigModel>? action) => localPropConfigList.All.Visit(action);

    public void IterateRemoteConfigList(Action<RemotePropConfig>? action) => remotePropConfigList.All.Visit(action);
}
