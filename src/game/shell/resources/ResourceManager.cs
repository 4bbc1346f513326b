namespace Tavrino.Shell;

/// <summary>Preloads what the screens need, makes nodes from templates, and names the battle's sounds.</summary>
public static class ResourceManager
{
    public const string AD_LOADING_VIEW = "AdLoadingView";

    public const string Audio_Ball_With_Border = nameof(Audio_Ball_With_Border);
    public const string Audio_Battle_Pocket = nameof(Audio_Battle_Pocket);
    public const string Audio_Battle_DegreeTick = nameof(Audio_Battle_DegreeTick);
    public const string Audio_Battle_Excellent = nameof(Audio_Battle_Excellent);
    public const string Audio_Battle_Amazing = nameof(Audio_Battle_Amazing);

    private const int BadgeCount = 4;

    private static readonly PerHost<ScriptConfigData> Style =
        new(() => ScriptConfigData.Parse(Catalogue.Load<string>(ScriptConfigData.AssetKey)));

    private static readonly PerHost<Task?> BattlePreload = new();

    /// <summary>From the softest contact to the hardest.</summary>
    public static IReadOnlyList<string> Audio_Ball_With_Ball { get; } =
        ["Audio_Ball_With_Ball_1", "Audio_Ball_With_Ball_2", "Audio_Ball_With_Ball_3"];

    /// <summary>From the softest stroke to the hardest.</summary>
    public static IReadOnlyList<string> Audio_Cue_With_Ball { get; } =
        ["Audio_Cue_With_Ball_1", "Audio_Cue_With_Ball_2", "Audio_Cue_With_Ball_3"];

    public static IReadOnlyList<string> Audio_Battle_pity { get; } = ["Audio_Battle_pity_1", "Audio_Battle_pity_2"];

    /// <summary>The colours of the balls and the looks of the tables.</summary>
    public static ScriptConfigData ScriptConfig => Style.Value;

    public static bool battleResPreloaded => BattlePreload.Value is { IsCompletedSuccessfully: true };

    private static Catalogue Catalogue => Host.Current.Catalogue;

    public static async Task Initialize() =>
        Style.Value = ScriptConfigData.Parse(await Catalogue.LoadAsync<string>(ScriptConfigData.AssetKey));

    public static async Task PreloadHomeView()
    {
        var start = Host.Current.RealTime;
        Log.Debug(">>>ResourceManager > PreloadHomeView > start load Home by label...");
        await PreLoadAssetByLabel("Home");
        Log.Debug($">>>ResourceManager > PreloadHomeView > complete, time = {Host.Current.RealTime - start}");
    }

    /// <summary>Joins the preload that is running or done, or starts it: at first, and after a failure.</summary>
    public static Task PreloadBattleRes() =>
        BattlePreload.Value is { IsFaulted: false } preload ? preload : BattlePreload.Value = LoadBattleRes();

    public static Task PreLoadAssetByLabel(string assetLabel) => Catalogue.PreloadAsync(assetLabel);

    /// <summary>Builds a template under a parent or, without one, among the effects above the views.</summary>
    public static Task<Node> Instantiate(string res, Node? parent = null) => Instantiate<Node>(res, parent);

    /// <inheritdoc cref="Instantiate(string, Node)"/>
    public static async Task<T> Instantiate<T>(string res, Node? parent = null) where T : Node
    {
        parent ??= UIRoot.Instance.effectLayer;
        var template = await parent.Await(Catalogue.LoadAsync<Template>(res));
        return (T)template.Instantiate(parent);
    }

    /// <summary>The leagues take turns with the badges; the water mark is a badge's plain white twin.</summary>
    public static async Task<Sprite?> LoadBadgeByLeagueIndex(int leagueIndex, bool waterMask = false)
    {
        var badge = (leagueIndex + BadgeCount - 1) % BadgeCount + 1;
        var key = waterMask ? $"Badge/hz_junior_{badge}_2" : $"Badge/hz_junior_{badge}";
        return Catalogue.Contains(key) ? await Catalogue.LoadAsync<Sprite>(key) : null;
    }

    private static async Task LoadBattleRes()
    {
        const string Line = ">>>ResourceManager > PreloadBattleRes > start load by label...";
        var start = Host.Current.RealTime;
        Log.Debug(Line);
        await PreLoadAssetByLabel("Battle");
        await Catalogue.LoadAsync<Template>(AD_LOADING_VIEW);
        Log.Debug($"{Line}complete, time = {Host.Current.RealTime - start}");
    }
}
