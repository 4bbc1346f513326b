using Newtonsoft.Json.Linq;
using Tavrino.Utils;
using Tavrino.NativeCore.Ad;

namespace Tavrino.Configs;

/// <summary>Loads every configuration table, reloads those that an update replaces, and hands out their rows.</summary>
public static class Config
{
    private static readonly PerHost<Holders> Current = new(() => new Holders());

    public static ConfigList<LevelOrderModel> LevelOrderList => Current.Value.LevelOrder;

    public static ConfigList<RewardLevelModel> RewardLevelList => Current.Value.RewardLevels;

    public static ConfigList<BossDynamicLevelModel> BossDynamicLevelList => Current.Value.Bosses;

    public static ConfigList<LeagueUnlockModel> LeagueUnlockList => Current.Value.Leagues;

    public static ConfigList<DefaultConfigModel> DefaultConfig => Current.Value.Tuning;

    public static ConfigList<LanguageModel> LanguafeConfig => Current.Value.Language;

    // Tables that the game has no use for yet: nothing creates their holders.
    public static ConfigList<AvatarListModel>? AvatarList => null;

    public static ConfigList<LotteryDailyRewardModel>? LotteryDailyReward => null;

    public static ConfigList<LotteryDailyRewardModel_Free>? LotteryDailyReward_Free => null;

    public static ConfigList<FreeCoinsModel>? FreeCoinsList => null;

    /// <summary>Loads the holders one after another; false as soon as one has no asset.</summary>
    public static async Task<bool> Initialize()
    {
        foreach (var holder in CreateHolders()) Current.Value._configs.Add(holder.AssetId, holder);
        Service.Asset.CheckDownload = DownloadCheck.Problem;
        EventBus.Subscribe<List<string>>(EventTags.AssetsUpdated, OnAssetsUpdated);

        var loaded = await LoadAll();
        if (loaded || DefaultConfig.Count > 0) DefaultConfigAccessor.INSTANCE.PostInit();
        Log.Debug($">>> Config Init >> LevelOrderList:{LevelOrderList.Count}");
        return loaded;
    }

    /// <summary>The objects of an asset that is a JSON array; null when its text is missing or empty.</summary>
    public static async Task<List<JObject>?> LoadConfigModels(
        string assetId, AssetLoadType source = AssetLoadType.LatestLocal) =>
        await LoadText(assetId, source) is { } text ? ParseConfigModels(assetId, text) : null;

    /// <summary>An asset that is one JSON object; null when its text is missing or empty.</summary>
    public static async Task<JObject?> LoadConfigModel(
        string assetId, AssetLoadType source = AssetLoadType.LatestLocal) =>
        await LoadText(assetId, source) is { } text ? ParseJson<JObject>(assetId, text) : null;

    /// <inheritdoc cref="LoadConfigModels"/>
    public static List<JObject> ParseConfigModels(string assetId, string text) =>
        [.. ParseJson<JArray>(assetId, text)
            .Select(row => row as JObject ?? throw new InvalidDataException($"A row of \"{assetId}\" is no object."))];

    /// <summary>The asset's text, or null when it is missing or empty.</summary>
    public static async Task<string?> LoadText(string assetId, AssetLoadType source) =>
        await Service.Loader.LoadStringAsync(assetId, source) is { Length: > 0 } text ? text : null;

    /// <summary>Throws what makes a downloaded copy of a table unusable; one that nothing reads must be JSON.</summary>
    public static void Check(string assetId, string text)
    {
        if (Current.Value._configs.GetValueOrDefault(assetId) is { } holder) holder.Check(text);
        else ParseJson<JToken>(assetId, text);
    }

    public static List<LevelOrderModel> GetLevelOrderList() => LevelOrderList.All;

    public static List<RewardLevelModel> GetRewardLevelList() => RewardLevelList.All;

    public static List<BossDynamicLevelModel> GetBossLevelList() => BossDynamicLevelList.All;

    public static List<LeagueUnlockModel> GetLeagueUnlockList() => LeagueUnlockList.All;

    public static List<NormalLevelModel> GetNormalLevelList() => DynamicLevelConfigAccessor.GetConfig();

    public static DefaultConfigModel GetDefConfModel() => DefaultConfig.All[0];

    public static LanguageModel GetLanguageModel() => LanguafeConfig.All[0];

    private static IConfigList[] CreateHolders() =>
    [
        LevelOrderList,
        RewardLevelList,
        BossDynamicLevelList,
        DynamicLevelConfigAccessor.INSTANCE.Init(),
        LeagueUnlockList,
        DefaultConfig,
        PropConfigAccessor.INSTANCE.InitLocalConfig(),
        PropConfigAccessor.INSTANCE.InitRemoteConfig(),
        LanguafeConfig,
        ChestConfigAccessor.INSTANCE.InitOpenConfig(),
        ChestConfigAccessor.INSTANCE.InitTypeConfig(),
        ChestConfigAccessor.INSTANCE.InitItemConfig(),
        SignInConfigAccessor.INSTANCE.Init(),
        LuckySpinConfigAccessor.INSTANCE.Init(),
        .. IOSAdConfigAccessor.INSTANCE.Init().Values,
        .. AndroidAdConfigAccessor.INSTANCE.Init().Values,
    ];

    private static async Task<bool> LoadAll()
    {
        foreach (var holder in Current.Value._configs.Values)
        {
            if (await holder.Load()) continue;
            Log.Debug($"Config Initialize, load {holder.AssetId} failed");
            return false;
        }

        return true;
    }

    private static void OnAssetsUpdated(List<string> assetIds)
    {
        foreach (var id in assetIds) Current.Value._configs.GetValueOrDefault(id)?.Load().Detach();
    }

    /// <summary>The text as one JSON value of the kind of <typeparamref name="T"/>, with nothing after it.</summary>
    /// <exception cref="MalformedJsonException">The text is no JSON, or JSON of another kind.</exception>
    public static T ParseJson<T>(string assetId, string text) where T : JToken =>
        JsonText.Read<T>($"\"{assetId}\"", text);

    /// <summary>The tables that no accessor owns, and the register of all of them.</summary>
    private sealed class Holders
    {
        public readonly OrderedDictionary<string, IConfigList> _configs = [];
        public readonly ConfigList<LevelOrderModel> LevelOrder = new("LevelOrderModel", TableChecks.HasLevels);
        public readonly ConfigList<RewardLevelModel> RewardLevels =
            new("RewardLevelModel", TableChecks.HasRewardLevels);
        public readonly ConfigList<BossDynamicLevelModel> Bosses = new("BossMapPool", TableChecks.HasBosses);
        public readonly ConfigList<LeagueUnlockModel> Leagues = new("LeagueUnlock", TableChecks.HasLeagues);
        public readonly ConfigList<DefaultConfigModel> Tuning =
            new("Default_RemoteConfig", TableChecks.HasTuning, TableChecks.GivesEveryKey<DefaultConfigModel>);
        public readonly ConfigList<LanguageModel> Language = new("Language");
    }
}
