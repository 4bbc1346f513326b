/*
 * Serves altered tables and maps from a loopback server and runs the game twice on one folder: the
 * first start fetches them, and the next one plays on what was kept. Publish fills the server's
 * replies, StartAndUpdate runs the fetching start, and WinLevelOne proves that the first level can
 * still be won. The server's list of requests, cleared between the starts, shows what is asked for
 * again. Two tests skip the server and change the loaded tuning in memory, to check that coin sums
 * stop at int.MaxValue.
 */
using CsCheck;
using Marvolen.Tests.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.UI.Common.Btn;
using Tavrino.UI.Common.ResourcesView;
using static Marvolen.Tests.Framework.LoopbackServer;

namespace Marvolen.Tests.Game.Data;

/// <summary>
/// Downloads that read well but that the game cannot play, over starts on one folder: one that fetches, and one that
/// plays level 1 and wins it.
/// </summary>
public sealed class DownloadedContentTests : IDisposable
{
    private const string FirstMap = "map_10_00_001";
    private const string Tuning = "Default_RemoteConfig";
    private const string LevelOrder = "LevelOrderModel";
    private const string TrialsVariable = "MARVOLEN_DOWNLOAD_TRIALS";
    /// <summary>
    /// Each trial starts the game twice and wins a level, so the everyday run is kept to a dozen.
    /// </summary>
    private const int ShortFormTrials = 12;

    /// <summary>
    /// Each case names an asset and a change made in place to its parsed text. In the map's list,
    /// ball 0 is the cue ball and ball 1 the object ball. The 6,000 balls form a grid of 150 rows
    /// of 40, with ids 2 to 15: n = 0 lies at (-5, -9), and n = 5999 at (4.75, 5.9), from 39 * 0.25
    /// and 149 * 0.1.
    /// </summary>
    private static readonly Dictionary<string, (string Asset, Action<JToken> Change)> Cases = new()
    {
        ["6,000 more balls"] = (FirstMap, map => Balls(map).Add(Enumerable.Range(0, 6000).Select(
            n => Ball(2 + (n % 14), -5 + (n % 40) * 0.25f, -9 + (n / 40) * 0.1f)))),
        ["the object ball far away"] = (FirstMap, map => Move(map, 1, 1e30f, -1e30f)),
        ["the object ball nowhere"] = (FirstMap, map => Move(map, 1, float.NaN, float.PositiveInfinity)),
        ["the cue ball off the table"] = (FirstMap, map => Move(map, 0, 40, 0)),
        ["the cue ball in the mouth of a pocket"] = (FirstMap, map => Move(map, 0, 6.95f, 0)),
        ["the object ball on the cue ball"] = (FirstMap, map => Move(map, 1, 0.3f, 0.2f)),
        ["no cue ball"] = (FirstMap, map => Balls(map)[0]["id"] = 5),
        ["a target that is no ball"] = (FirstMap, map => map["targetBall"] = new JArray(7)),
        ["no target"] = (FirstMap, map => map["targetBall"] = new JArray()),
        ["a first level on a map that is nowhere"] = (LevelOrder, rows => rows[0]!["LevelId"] = "99_99_999"),
        ["a fee below nothing"] = (Tuning, rows => rows[0]!["NormalLevelFee"] = -1000000),
        ["a reward that overflows"] = (Tuning, rows => rows[0]!["RewardFirstPass"] = int.MaxValue),
        ["the lucky shot opened by the first level"] = (Tuning, rows => rows[0]!["UnlockLuckyshot"] = 1),
        ["a tuning row of zeros"] = (Tuning, ZeroEveryNumber),
    };

    /// <summary>
    /// xunit creates an instance for each test case, so folder and server are not shared between
    /// cases.
    /// </summary>
    private readonly TemporaryFolder folder = new();
    private readonly LoopbackServer server = new();
    /// <summary>
    /// The packaged manifest by asset name, from which Publish takes the type, path and version of
    /// a known asset.
    /// </summary>
    private readonly Dictionary<string, AssetItemModel> packaged;
    private readonly Dictionary<string, string> packagedTexts = [];

    /// <summary>
    /// Reads the packaged texts through a rig that is disposed before a game starts. Only three
    /// texts are kept, so a test that alters another asset has to load it itself.
    /// </summary>
    public DownloadedContentTests()
    {
        using var rig = new DataRig();
        var catalogue = rig.Host.Catalogue;
        var manifest = JsonConvert.DeserializeObject<AssetConfigModel>(catalogue.Load<string>("asset-version"))!;
        packaged = manifest.items!.ToDictionary(item => item!.name, item => item!);
        foreach (var name in new[] { FirstMap, Tuning, LevelOrder }) packagedTexts[name] = catalogue.Load<string>(name);
    }

    /// <summary>
    /// Only the names go to xunit, and the test looks the change up by name, so a failure shows
    /// which case it was.
    /// </summary>
    public static TheoryData<string> Unplayable => [.. Cases.Keys];

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The first start must warn that the copy is unusable and leave no patch of it behind; the
    /// second must win level 1 without requesting that copy again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unplayable))]
    public void ACopyThatCannotBePlayedIsRefusedKeptOutAndNotAskedForAgain(string what)
    {
        var (asset, change) = Cases[what];
        var offered = JToken.Parse(packagedTexts[asset]);
        change(offered);
        var path = Publish(new() { [asset] = offered.ToString(Formatting.None) })[asset];

        using (var game = StartAndUpdate())
        {
            Assert.Contains(game.Warnings, line => line.Contains("unusable") && line.Contains(asset));
            Assert.False(Service.Asset.HasPatchUpdate(asset));

            // Past the lesson, the next start may go to the lucky shot instead of the map, if the tuning says so.
            DataBase.Battle.GuideLevelPass = true;
            // Brings the flag to disk before this game is disposed, as the next start reads it
            // from the folder.
            DataBase.SaveNow();
        }

        // The server offers the same version, so the start fetches nothing, and neither does entering the level.
        server.Requests.Clear();
        using var restarted = Player.Launch(dataFolder: folder.Path, configure: WithServer);
        WinLevelOne(restarted);

        // The start's check of the server runs on a thread of its own, which a busy machine may leave behind the play.
        restarted.RunInRealTimeUntil(() => server.Requests.Any(request => request.Path == "/manifest.json"));
        // Means something only after the wait above: before the check of the server has run, the
        // list would lack this path in any case.
        Assert.DoesNotContain(server.Requests, request => request.Path == path);
        Assert.False(Service.Asset.HasPatchUpdate(asset));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelOrderMayNameANewMapThatComesWithItButNotOneThatIsRefused(bool isMapPlayable)
    {
        const string NewMap = "map_77_77_777";
        var rows = JArray.Parse(packagedTexts[LevelOrder]);
        // Level ids leave out the prefix of the asset name: map_77_77_777 is named 77_77_777 in
        // the order.
        rows[0]!["LevelId"] = NewMap["map_".Length..];
        var map = JToken.Parse(packagedTexts[FirstMap]);
        // The map stays well-formed JSON, so it is the position of its ball that has to get it
        // refused.
        if (!isMapPlayable) Move(map, 1, float.NaN, 0);
        var paths = Publish(new() { [LevelOrder] = rows.ToString(), [NewMap] = map.ToString() });

        using (var game = StartAndUpdate())
        {
            game.Step();
            Assert.Equal(isMapPlayable, Service.Asset.HasPatchUpdate(NewMap));
            // A first level on a refused map could not be entered, so the order may name the new
            // map only when that map was taken.
            Assert.Equal(isMapPlayable, Config.GetLevelOrderList()[0].LevelId == "77_77_777");
        }

        // What was taken is not due again, nor the map that was refused. The order is asked for again only if it came
        // before the map and was taken, and then put aside at loading for the want of its map.
        server.Requests.Clear();
        using var restarted = Player.Launch(dataFolder: folder.Path, configure: WithServer);
        WinLevelOne(restarted);
        // Narrowed to the two published paths, as the start also requests the manifests.
        var askedAgain = server.Requests.Select(request => request.Path).Where(paths.ContainsValue).Distinct();
        Assert.Equal(isMapPlayable, Config.GetLevelOrderList()[0].LevelId == "77_77_777");
        // Subset takes the allowed set first. With a playable map nothing may be asked for again;
        // otherwise the order may be, but need not be, and the map may not.
        Assert.Subset(isMapPlayable ? [] : new HashSet<string> { paths[LevelOrder] }, askedAgain.ToHashSet());
    }

    [Fact]
    public void APrivacyAddressThatIsNoAddressWritesOneLineOfWarning()
    {
        var rows = JArray.Parse(packagedTexts[Tuning]);
        // A line break followed by text in the shape of a log line: written out raw, it would show
        // up as a line of its own.
        rows[0]!["PrivacyUrl"] = "x\n2026-03-02 09:00:00 Error forged";
        Publish(new() { [Tuning] = rows.ToString() });
        // This start only fetches the tuning into the folder; the game below then runs without the
        // server.
        using (StartAndUpdate())
        {
        }

        using var game = Player.Launch(dataFolder: folder.Path);
        game.Tap(nameof(HomeSettingBtn)).WaitFor(ViewId.SettingView).Tap("Setting_Privacy");

        Assert.Single(game.Warnings, line => line.Contains("PrivacyUrl"));
        Assert.DoesNotContain(
            game.Lines, line => line.Contains('\n') || line.StartsWith("2026-03-02", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCoinsOfAWinStopAtTheMostThatACountHolds()
    {
        using var game = Player.Launch(dataFolder: folder.Path);
        var tuning = Config.GetDefConfModel();
        // Changes the loaded tuning object itself, so it has to follow the launch. Fields of other
        // types are passed over, as SetValue would throw on them.
        foreach (var reward in typeof(DefaultConfigModel).GetFields().Where(field => field.Name.Contains("Reward")))
            if (reward.FieldType == typeof(int)) reward.SetValue(tuning, int.MaxValue);

        WinLevelOne(game);
        var most = $"+{int.MaxValue}";
        game.RunUntil(() => game.Sees(most));
        // The label must stay at the most after the advert too. A sum that wrapped would show
        // another number: twice int.MaxValue wraps to -2.
        game.Tap("Advert").Advance(4);

        Assert.True(game.Sees(most));
    }

    [Fact]
    public void TheTimedCoinsOfAnAdvertStopAtTheMostThatACountHolds()
    {
        using var game = Player.Launch(dataFolder: folder.Path).GoHome();
        // With a claim of int.MaxValue, one coin already held is enough to overflow a plain sum.
        Config.GetDefConfModel().FreeCoinClaim = int.MaxValue;

        game.Tap(nameof(HomeFreeCoinBtn)).Tap("Offer_Multiply").TapAt(game.Host.Input.Position);
        // The count is read only once the view has gone, when the claim has run its course.
        game.WaitUntilGone<TimingGoldView>();

        Assert.Equal(int.MaxValue, DataBase.Item.GetCoinCount());
    }

    /// <summary>
    /// Numbers anywhere in their type's range, planted in a downloaded table or map: whatever is taken, no start throws
    /// and the simulated player wins level 1. <see cref="TrialsVariable"/> asks for a longer run than the short form.
    /// </summary>
    [Fact]
    public void WhateverNumbersADownloadHoldsNoStartFailsAndLevelOneIsWon()
    {
        string[] assets =
        [
            FirstMap, Tuning, LevelOrder, "NormalMapPool", "BossMapPool", "RewardLevelModel", "LeagueUnlock",
            "LocalPropConfig", "PropConfig", "ChestOpenConfig", "ChestTypeConfig", "ChestItemConfig",
            "LuckyWheelConfig", "DailyLoginConfig",
        ];
        Dictionary<string, string> texts;
        using (var rig = new DataRig()) texts = assets.ToDictionary(name => name, rig.Host.Catalogue.Load<string>);

        // An unset variable, or one that is no whole number, gives the short form of 12 trials.
        var trials = long.TryParse(Environment.GetEnvironmentVariable(TrialsVariable), out var asked)
            ? asked
            : ShortFormTrials;
        // Draws an asset, one to three numbers to plant, and a seed that makes the planting
        // repeatable. Trials may not overlap, as games share the static tables and services.
        Gen.Select(Gen.Int[0, assets.Length - 1], Gen.Int[1, 3], Gen.Int).Sample(
            (index, count, seed) =>
            {
                var asset = assets[index];
                var (text, planted) = Planting.Plant(texts[asset], count, new Random(seed));
                // Each trial gets a folder and a server of its own, so no download carries over
                // into the next.
                using var trial = new DownloadedContentTests();
                trial.Publish(new() { [asset] = text });
                try
                {
                    using (trial.StartAndUpdate())
                    {
                    }

                    using var restarted = Player.Launch(dataFolder: trial.folder.Path, configure: trial.WithServer);
                    WinLevelOne(restarted);
                }
                catch (Exception failure)
                {
                    // Names the asset and the planted numbers, which the failure of a start or a
                    // tap would not tell by itself.
                    throw new InvalidOperationException($"{asset}: {planted}", failure);
                }
            },
            iter: trials,
            threads: 1);
    }

    private static void ZeroEveryNumber(JToken rows)
    {
        // The pattern takes both number types together, so id is left out whether it is an integer
        // or a float. Texts and flags keep their values.
        var numbers = ((JObject)rows[0]!).Properties()
            .Where(key => key.Name != "id" && key.Value.Type is JTokenType.Integer or JTokenType.Float);
        foreach (var key in numbers) key.Value = 0;
    }

    /// <summary>
    /// Returns the map's own array and not a copy, so what a caller adds or replaces ends up in the
    /// published text.
    /// </summary>
    private static JArray Balls(JToken map) => (JArray)map["ball"]!;

    private static JObject Ball(int id, float x, float y) =>
        new() { ["pos"] = new JObject { ["x"] = x, ["y"] = y, ["z"] = 0 }, ["id"] = id };

    /// <summary>
    /// The number is a place in the list and not a ball's id. Json.NET writes NaN and infinity as
    /// strings by default, so such a map still parses.
    /// </summary>
    private static void Move(JToken map, int ball, float x, float y) => Balls(map)[ball]["pos"] =
        new JObject { ["x"] = x, ["y"] = y, ["z"] = 0 };

    /// <summary>
    /// Throws nothing only if each step's control or view turns up, which makes reaching the
    /// settlement the assertion.
    /// </summary>
    private static void WinLevelOne(Player game) =>
        game.Tap("Level 1").Tap("Play").WaitFor(ViewId.BattlePanel).ClearTable().WaitFor(ViewId.SettlementView);

    /// <summary>
    /// Points the game at this instance's server; the limit of 1 &lt;&lt; 20 is 1,048,576.
    /// </summary>
    private HostOptions WithServer(HostOptions options) => options with
    {
        // Above the default, so that it is the content of a large download that is judged.
        Settings = new JObject { ["assetServer"] = server.Address, ["downloadSizeLimit"] = 1 << 20 },
    };

    /// <summary>Starts the game and lets it finish its round of downloads.</summary>
    private Player StartAndUpdate() => Player.StartAndUpdate(folder.Path, WithServer);

    /// <summary>Offers newer versions of packaged assets, or new maps, with these texts.</summary>
    /// <returns>The path of each on the server.</returns>
    private Dictionary<string, string> Publish(Dictionary<string, string> texts)
    {
        // A packaged asset is offered one version up, 4 as 5 for instance, because a start does
        // not fetch a version it already has. A name that is not packaged is offered as a map at
        // version 1.
        var items = texts.Keys.Select(name => packaged.TryGetValue(name, out var known)
            ? new AssetItemModel { name = name, type = known.type, path = known.path, version = known.version + 1 }
            : new AssetItemModel { name = name, type = "maps", path = $"/maps/{name}.json", version = 1 }).ToList();
        foreach (var item in items) server.Replies[item.path] = new Reply(texts[item.name]);
        server.Replies["/manifest.json"] = new("""{"asset_last_update":1}""");
        var manifest = new AssetConfigModel { items = [.. items] };
        // The manifest lists only what is published here, and not the other packaged assets.
        server.Replies["/asset-version.json"] = new(JsonConvert.SerializeObject(manifest));
        return items.ToDictionary(item => item.name, item => item.path);
    }
}
