using System.Diagnostics;
using System.Text;
using Marvolen.Tests.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.DB;
using static Marvolen.Tests.Framework.LoopbackServer;

namespace Marvolen.Tests.Game.Data;

/// <summary>
/// A map that the game refuses for what it holds, and a map or table whose transfer is cut short, against a server that
/// counts what it is asked, over starts on one folder and taps on the first level.
/// </summary>
public sealed class RefusedDownloadTests : IDisposable
{
    private const string FirstMap = "map_10_00_001";
    private const string Table = "LeagueUnlock";
    private const int TapsEachStart = 3;

    /// <summary>Long enough for a round over loopback to have sent all of its requests, if it had any.</summary>
    private static readonly TimeSpan RoundTime = TimeSpan.FromSeconds(0.7);

    private readonly TemporaryFolder folder = new();
    private readonly LoopbackServer server = new();
    private readonly Dictionary<string, AssetItemModel> packaged;
    private readonly Dictionary<string, string> texts;
    private int starts;

    public RefusedDownloadTests()
    {
        using var rig = new DataRig();
        var catalogue = rig.Host.Catalogue;
        var manifest = JsonConvert.DeserializeObject<AssetConfigModel>(catalogue.Load<string>("asset-version"))!;
        packaged = manifest.items!
            .Where(item => item!.name is FirstMap or Table)
            .ToDictionary(item => item!.name, item => item!);
        texts = packaged.Keys.ToDictionary(name => name, catalogue.Load<string>);
    }

    private string MapPath => packaged[FirstMap].path;

    private string Playable => texts[FirstMap];

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AMapRefusedForWhatItHoldsIsFetchedOnceUntilTheServerOffersAnotherVersion()
    {
        Offer(versionsAhead: 1, new Reply(Unplayable()));
        PlayAStart(isFetching: true);
        PlayAStart(isFetching: false);
        PlayAStart(isFetching: false);
        Assert.Equal(1, Asked(MapPath));

        Offer(versionsAhead: 2, new Reply(Unplayable()));
        PlayAStart(isFetching: true);
        PlayAStart(isFetching: false);
        Assert.Equal(2, Asked(MapPath));

        Offer(versionsAhead: 3, new Reply(Playable));
        PlayAStart(isFetching: true, game => Assert.True(Service.Asset.HasPatchUpdate(FirstMap)));
        Assert.Equal(3, Asked(MapPath));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("a folder")]
    [InlineData("an endless list")]
    public void AMemoryOfRefusalsThatIsDamagedCostsOneMoreDownloadAndNothingElse(string damage)
    {
        Offer(versionsAhead: 1, new Reply(Unplayable()));
        PlayAStart(isFetching: true);
        var memory = Directory.GetFiles(Path.Combine(folder.Path, "remote"), "refused*").Single();
        File.Delete(memory);
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(memory, [0xFF, 0x00, (byte)'{', (byte)'\n']);
                break;
            case "a folder":
                Directory.CreateDirectory(memory);
                break;
            default:
                var items = Enumerable.Range(0, 100_000).Select(n => new AssetItemModel
                {
                    name = $"map_{n}",
                    type = "maps",
                    path = $"/maps/map_{n}.json",
                    version = n,
                });
                File.WriteAllText(memory, JsonConvert.SerializeObject(new { items }));
                break;
        }

        PlayAStart(isFetching: true);
        PlayAStart(isFetching: false);
        Assert.Equal(2, Asked(MapPath));
        Assert.InRange(new FileInfo(memory).Length, 1, 1024);
    }

    /// <summary>
    /// Cut short, a copy is not what it should be, whether or not its length said so: the transfer failed, and nothing
    /// of the copy is remembered.
    /// </summary>
    [Theory]
    [InlineData(FirstMap, true)]
    [InlineData(FirstMap, false)]
    [InlineData(Table, true)]
    [InlineData(Table, false)]
    public void ATransferCutShortIsTriedAgainAtEveryStartUntilItComesWhole(string asset, bool isDeclared)
    {
        var (whole, path) = (texts[asset], packaged[asset].path);
        var half = whole[..(whole.Length / 2)];
        Offer(versionsAhead: 1, isDeclared
            ? new Reply(half, PromisedLength: Encoding.UTF8.GetByteCount(whole))
            : new Reply(half) { Undeclared = true }, asset);
        PlayAStart(isFetching: true);
        var askedAtFirst = Asked(path);
        PlayAStart(isFetching: true);
        Assert.InRange(askedAtFirst, 1, Asked(path) - 1);

        server.Replies[path] = new Reply(whole) { Undeclared = !isDeclared };
        PlayAStart(isFetching: true, game => Assert.True(Service.Asset.HasPatchUpdate(asset)));
    }

    /// <summary>
    /// Starts the game, lets its round of downloads end, and taps the level of the map a few times, opening and
    /// closing its pop-up.
    /// </summary>
    /// <param name="isFetching">Whether the round fetches the map, and so ends in "AssetsUpdated".</param>
    private void PlayAStart(bool isFetching, Action<Player>? check = null)
    {
        starts++;
        using var game = Player.Start(dataFolder: folder.Path, configure: WithServer);
        var updated = false;
        EventBus.Subscribe<List<string>>(EventTags.AssetsUpdated, _ => updated = true);
        var watch = Stopwatch.StartNew();
        game.RunInRealTimeUntil(() => isFetching
            ? updated
            : Asked("/manifest.json") == starts && watch.Elapsed > RoundTime);
        game.ReachMap();
        for (var tap = 0; tap < TapsEachStart; tap++)
        {
            game.Tap("Level 1").WaitFor(ViewId.LevelStartPopViewV3).Tap("Close").WaitUntilGone<Frost>();
            watch.Restart();
            game.RunInRealTimeUntil(() => watch.Elapsed > RoundTime / 4);
        }

        check?.Invoke(game);

        // Past the lesson, the next start may go to the lucky shot instead of the map, if the tuning says so.
        DataBase.Battle.GuideLevelPass = true;
        DataBase.SaveNow();
    }

    private int Asked(string path) => server.Requests.Count(request => request.Path == path);

    private string Unplayable()
    {
        var map = JObject.Parse(Playable);
        map["ball"]![1]!["pos"] = new JObject { ["x"] = float.NaN, ["y"] = 0, ["z"] = 0 };
        return map.ToString(Formatting.None);
    }

    /// <summary>Publishes a newer version of the map or the table, with a new stamp.</summary>
    private void Offer(int versionsAhead, Reply reply, string asset = FirstMap)
    {
        var shipped = packaged[asset];
        var item = new AssetItemModel
        {
            name = asset,
            type = shipped.type,
            path = shipped.path,
            version = shipped.version + versionsAhead,
        };
        server.Replies[item.path] = reply;
        server.Replies["/manifest.json"] = new($$"""{"asset_last_update":{{versionsAhead}}}""");
        server.Replies["/asset-version.json"] =
            new(JsonConvert.SerializeObject(new AssetConfigModel { items = [item] }));
    }

    private HostOptions WithServer(HostOptions options) => options with
    {
        Settings = new JObject { ["assetServer"] = server.Address },
    };
}
