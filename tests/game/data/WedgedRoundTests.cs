using Marvolen.Tests.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.Configs;
using static Marvolen.Tests.Framework.LoopbackServer;

namespace Marvolen.Tests.Game.Data;

/// <summary>The whole game against an update server whose rounds could wedge, over starts on one folder.</summary>
public sealed class WedgedRoundTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly LoopbackServer server = new();

    /// <summary>The map of level 1, offered in a newer version with the packaged text.</summary>
    private readonly AssetItemModel map;

    public WedgedRoundTests()
    {
        using var rig = new DataRig().Start();
        var catalogue = rig.Host.Catalogue;
        var packaged = JsonConvert.DeserializeObject<AssetConfigModel>(catalogue.Load<string>("asset-version"))!;
        map = packaged.items!.Single(item => item!.name == $"map_{LevelRows.Fixed(1).LevelId}")!;
        map.version++;
        server.Replies[map.path] = new Reply(catalogue.Load<string>(map.name));
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void DownloadsThatNeverEndHoldUpNoMapThatThePlayerOpens()
    {
        // More than can be fetched at once, all before the map, so that the round reaches the map last.
        var stalled = Enumerable.Range(0, 6)
            .Select(index => Table($"Stalled{index}", $"/stalled/{index}.json"))
            .ToArray();
        foreach (var item in stalled) server.Replies[item.path] = new Reply("") { Silent = true };
        Publish(1, [.. stalled, map]);

        using var game = Player.Start(dataFolder: folder.Path, configure: Settings);
        game.RunInRealTimeUntil(() => server.Requests.Count(request => request.Path.StartsWith("/stalled/")) >= 4);

        // Behind the hanging downloads the map would wait for a minute; its own slot takes it in at once. Whether the
        // level's pop-up shows it depends on the pace of the machine: either way, the level opens.
        game.ReachMap().Tap("Level 1").WaitFor(ViewId.LevelStartPopViewV3);
        game.RunInRealTimeUntil(() => Service.Asset.HasPatchUpdate(map.name));
        Assert.Equal(4, server.Requests.Count(request => request.Path.StartsWith("/stalled/")));
        game.Tap("Play").WaitFor(ViewId.BattlePanel);
    }

    [Fact]
    public void AFileThatOneRoundPutWhereTheMapsGoCostsNoLaterRound()
    {
        var inTheWay = Table("Stray", "/maps");
        server.Replies[inTheWay.path] = new Reply("{}");
        Publish(1, inTheWay);
        using (StartAndUpdate()) Assert.True(Service.Asset.HasPatchUpdate(inTheWay.name));

        Publish(2, map);
        using (var game = StartAndUpdate())
        {
            Assert.True(Service.Asset.HasPatchUpdate(map.name));
            Assert.DoesNotContain(game.Warnings, line => line.Contains("failed"));
        }

        server.Requests.Clear();
        using var restarted = Player.Start(dataFolder: folder.Path, configure: Settings);
        restarted.RunInRealTimeUntil(() => !server.Requests.IsEmpty);
        restarted.ReachMap().Tap("Level 1").Tap("Play").WaitFor(ViewId.BattlePanel);
        Assert.Equal(["/manifest.json"], server.Requests.Select(request => request.Path));
    }

    private static AssetItemModel Table(string name, string path) =>
        new() { name = name, type = "excel", path = path, version = 1 };

    private HostOptions Settings(HostOptions options) =>
        options with { Settings = new JObject { ["assetServer"] = server.Address } };

    private void Publish(long stamp, params AssetItemModel[] items)
    {
        server.Replies["/manifest.json"] = new($$"""{"asset_last_update":{{stamp}}}""");
        var manifest = new AssetConfigModel { items = items };
        server.Replies["/asset-version.json"] = new(JsonConvert.SerializeObject(manifest));
    }

    /// <summary>Starts the game and lets it finish its round of downloads.</summary>
    private Player StartAndUpdate()
    {
        var game = Player.Start(dataFolder: folder.Path, configure: Settings);
        var updated = false;
        EventBus.Subscribe<List<string>>(EventTags.AssetsUpdated, _ => updated = true);
        game.RunInRealTimeUntil(() => updated);
        return game;
    }
}
