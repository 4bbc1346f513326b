using System.Text;
using Marvolen.Tests.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.Configs;
using Tavrino.UI.Home;
using static Marvolen.Tests.Framework.LoopbackServer;

namespace Marvolen.Tests.Game.Data;

/// <summary>The whole game against an update server that sends what it should not, over starts on one folder.</summary>
public sealed class HostileServerTests : IDisposable
{
    /// <summary>Small, so that what is too large is quick to send.</summary>
    private const int SizeLimit = 96 * 1024;

    /// <summary>The map of the lesson that "How to play" opens.</summary>
    private const string GuideMap = "map_10_00_000";

    /// <summary>A table that the server offers whole, so that a good copy is seen to be taken among the bad.</summary>
    private const string GoodTable = "LeagueUnlock";

    /// <summary>
    /// Each answer, what it is logged as, and which of the copies the game remembers as refused for what they hold: a
    /// table is a list of rows and a map an object, and a text that is not JSON of its kind failed on the way.
    /// </summary>
    private static readonly Dictionary<string, (Func<string, Reply> Reply, string Warning, Refused Refused)> Cases =
        new()
        {
            ["huge, with its length"] = (_ => new Reply("[") { Filler = 16 * SizeLimit }, "larger than", Refused.None),
            ["huge, without its length"] =
                (_ => new Reply("[") { Filler = 8 * SizeLimit, Undeclared = true }, "larger than", Refused.None),
            ["endless"] =
                (_ => new Reply("[") { Filler = long.MaxValue, Undeclared = true }, "larger than", Refused.None),
            ["cut short, with its length"] = (
                whole => new Reply(Half(whole), PromisedLength: Encoding.UTF8.GetByteCount(whole)),
                "UpdateAssets failed",
                Refused.None),
            ["cut short, without its length"] =
                (whole => new Reply(Half(whole)) { Undeclared = true }, "due again", Refused.None),
            ["a page of a hotel's network"] =
                (_ => new Reply("<html>Sign in to the hotel's network</html>"), "due again", Refused.None),
            ["nothing"] = (_ => new Reply(""), "due again", Refused.None),
            ["no rows"] = (_ => new Reply("[]"), "unusable", Refused.Tables),
            ["an object"] = (_ => new Reply("""{"defaultShot":{}}"""), "unusable", Refused.Maps),
            ["control characters"] = (_ => new Reply("\0\nWARNING forged line"), "due again", Refused.None),
        };

    private readonly TemporaryFolder folder = new();
    private readonly LoopbackServer server = new();
    private readonly string firstMap;
    private readonly AssetConfigModel packaged;
    private readonly Dictionary<string, string> packagedTexts;

    public HostileServerTests()
    {
        using var rig = new DataRig().Start();
        firstMap = $"map_{LevelRows.Fixed(1).LevelId}";
        var catalogue = rig.Host.Catalogue;
        packaged = JsonConvert.DeserializeObject<AssetConfigModel>(catalogue.Load<string>("asset-version"))!;

        // The style asset is read from the package alone; nothing but its being JSON can be asked of a download.
        packaged.items = [.. packaged.items!
            .Where(item => (item!.type == "excel" && item.name != ScriptConfigData.AssetKey)
                || item.name == firstMap || item.name == GuideMap)
            .OrderBy(item => item!.name != GoodTable)];
        packagedTexts = packaged.items.ToDictionary(item => item!.name, item => catalogue.Load<string>(item!.name));
    }

    public static TheoryData<string> Hostile => [.. Cases.Keys];

    /// <summary>What the game cannot play without, and so refuses in a download that lacks it.</summary>
    private string[] Needed => ["Default_RemoteConfig", "LevelOrderModel", "BossMapPool", "NormalMapPool", "LuckyWheelConfig", firstMap];

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void OnlyAWholeAndUsableCopyIsTakenAndOnlyWhatFailedOnTheWayIsAskedForAgain(string what)
    {
        var (hostile, warning, refused) = Cases[what];
        var offered = Publish(hostile);
        using (var game = StartAndUpdate())
        {
            Assert.Contains(game.Warnings, line => line.Contains(warning));
            Assert.Equal([GoodTable], offered.Where(Service.Asset.HasPatchUpdate));
            Assert.DoesNotContain(game.Lines, line => line.Contains('\0') || line.Contains("\nWARNING"));
            PlayLevelOne(game.ReachMap());
        }

        // A copy that came whole and was refused for what it holds is not asked for again in the same version; one
        // that is no JSON of its kind is, like one cut short with its length.
        server.Requests.Clear();
        using var restarted = StartAndUpdate();
        PlayLevelOne(restarted.ReachMap());
        Assert.Equal([GoodTable], offered.Where(Service.Asset.HasPatchUpdate));
        var retried = offered.Where(name => name != GoodTable && !IsRefused(name, refused));
        Assert.Equal(
            retried.Select(name => Service.Asset.GetRemoteVersion(name)!.path).Order(),
            server.Requests.Select(request => request.Path).Where(path => path[1..].Contains('/')).Distinct().Order());
    }

    [Fact]
    public void RowsThatLackWhatTheGameNeedsAreRefusedAndWhatIsTakenCanBeRead()
    {
        var offered = Publish(_ => new Reply("""[{"id":1}]"""), Needed.Contains);
        using (var game = StartAndUpdate())
            Assert.Equal(offered.Except(Needed).Order(), offered.Where(Service.Asset.HasPatchUpdate).Order());

        using var restarted = Player.Launch(dataFolder: folder.Path);
        PlayLevelOne(restarted);
        Assert.DoesNotContain(restarted.Warnings, line => line.Contains("unusable"));
    }

    [Fact]
    public void ASlowServerHoldsUpNoLevelAndThePlayerSeesThatItLoads()
    {
        Publish(_ => new Reply("[") { Filler = 1000, Pace = TimeSpan.FromSeconds(1) });
        using (var game = Player.Start(dataFolder: folder.Path, configure: Settings(server.Address)))
        {
            // A new player is greeted with the first level, whose map the server is still sending.
            game.RunInRealTimeUntil(() => Service.Asset.HasRemoteUpdate(firstMap));
            game.ReachMap().Tap("Level 1");
            game.WaitFor<LoadingMark>();
            game.WaitFor(ViewId.LevelStartPopViewV3);
            Assert.Null(game.Find<LoadingMark>());
            Assert.False(Service.Asset.HasPatchUpdate(firstMap));
            game.Tap("Play").WaitFor(ViewId.BattlePanel);
        }

        server.Dispose();
        using var restarted = Player.Launch(dataFolder: folder.Path, configure: Settings(server.Address));
        PlayLevelOne(restarted);
    }

    [Fact]
    public void ASlowServerHoldsUpTheLessonBrieflyAndThePlayerSeesThatItLoadsInTheDark()
    {
        Publish(_ => new Reply("[") { Filler = 1000, Pace = TimeSpan.FromSeconds(1) });
        using var game = Player.Start(dataFolder: folder.Path, configure: Settings(server.Address));
        game.RunInRealTimeUntil(() => Service.Asset.HasRemoteUpdate(GuideMap));

        game.ReachMap().Tap("How to play");
        Assert.Same(UIRoot.Instance.blackOverLayer, game.WaitFor<LoadingMark>().Parent);
        game.WaitFor(ViewId.GuideBattlePanel);
        Assert.Null(game.Find<LoadingMark>());
        Assert.False(Service.Asset.HasPatchUpdate(GuideMap));
    }

    [Theory]
    [InlineData("too large to read")]
    [InlineData("not text")]
    [InlineData("a folder")]
    public void ADownloadedCopyThatCannotBeReadCostsNoStartAndIsSetAside(string what)
    {
        var patch = Path.Combine(folder.Path, "patch");
        AssetItemModel[] planted =
        [
            Planted("LevelOrderModel", "/config/LevelOrderModel.json"),
            Planted(firstMap, $"/maps/{firstMap}.json"),
        ];
        foreach (var item in planted)
        {
            var file = patch + item.path;
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            switch (what)
            {
                case "too large to read":
                    using (var sparse = File.Create(file)) sparse.SetLength((1L << 30) + (1L << 20));
                    break;
                case "not text":
                    File.WriteAllBytes(file, [0xFF, 0xFE, 0x00, (byte)'[', 0xC3]);
                    break;
                default:
                    Directory.CreateDirectory(file);
                    break;
            }
        }

        var manifest = JsonConvert.SerializeObject(new { items = planted });
        File.WriteAllText(Path.Combine(patch, "asset-version.json"), manifest);

        using (var game = Player.Launch(dataFolder: folder.Path))
        {
            PlayLevelOne(game);
            foreach (var item in planted)
                Assert.Single(game.Warnings, line => line.Contains(item.name) && line.Contains("unusable"));
        }

        using var restarted = Player.Launch(dataFolder: folder.Path);
        PlayLevelOne(restarted);
        Assert.DoesNotContain(restarted.Warnings, line => line.Contains("unusable"));
        Assert.DoesNotContain(planted, item => Service.Asset.HasPatchUpdate(item.name));
    }

    private static string Half(string text) => text[..(text.Length / 2)];

    private static bool IsRefused(string asset, Refused refused) =>
        refused == (asset.StartsWith("map_", StringComparison.Ordinal) ? Refused.Maps : Refused.Tables);

    private AssetItemModel Planted(string name, string path) =>
        new()
        {
            name = name,
            type = name.StartsWith("map_", StringComparison.Ordinal) ? "maps" : "excel",
            path = path,
            version = 99,
        };

    private static void PlayLevelOne(Player game) => game.Tap("Level 1").Tap("Play").WaitFor(ViewId.BattlePanel);

    private static Func<HostOptions, HostOptions> Settings(string address) => options => options with
    {
        Settings = new JObject { ["assetServer"] = address, ["downloadSizeLimit"] = SizeLimit },
    };

    /// <summary>Starts the game and lets it finish its round of downloads.</summary>
    private Player StartAndUpdate() => Player.StartAndUpdate(folder.Path, Settings(server.Address));

    /// <summary>Offers a newer version of every table and of the first map, all hostile but one good table.</summary>
    /// <param name="isHostile">Picks the assets that are sent hostile; the others are sent whole.</param>
    /// <returns>The names of what is offered.</returns>
    private List<string> Publish(Func<string, Reply> hostile, Func<string, bool>? isHostile = null)
    {
        foreach (var item in packaged.items!)
        {
            item!.version++;
            var whole = packagedTexts[item.name];
            var isSentWhole = isHostile?.Invoke(item.name) == false || item.name == GoodTable;
            server.Replies[item.path] = isSentWhole ? new Reply(whole) : hostile(whole);
        }

        server.Replies["/manifest.json"] = new("""{"asset_last_update":1}""");
        server.Replies["/asset-version.json"] = new(JsonConvert.SerializeObject(packaged));
        return [.. packaged.items.Select(item => item!.name)];
    }

    /// <summary>The copies that a hostile answer leaves refused for what they hold.</summary>
    private enum Refused
    {
        None,
        Tables,
        Maps,
    }
}
