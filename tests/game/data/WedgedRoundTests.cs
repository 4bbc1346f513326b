using Marvolen.Tests.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.Configs;
using static Marvolen.Tests.Framework.LoopbackServer;

namespace Marvolen.Tests.Game.Data;

/// <summary>The whole game against an update server that takes connections and holds them without an answer.</summary>
public sealed class WedgedRoundTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void DownloadsThatNeverEndHoldUpNoMapThatThePlayerOpens()
    {
        AssetItemModel map;
        using (var rig = new DataRig().Start())
        {
            var catalogue = rig.Host.Catalogue;
            var packaged = JsonConvert.DeserializeObject<AssetConfigModel>(catalogue.Load<string>("asset-version"))!;
            map = packaged.items!.Single(item => item!.name == $"map_{LevelRows.Fixed(1).LevelId}")!;
            server.Replies[map.path] = new Reply(catalogue.Load<string>(map.name));
        }

        // More than can be fetched at once, all before the map, so that the round reaches the map last.
        var stalled = Enumerable.Range(0, 6)
            .Select(index => new AssetItemModel
            {
                name = $"Stalled{index}",
                type = "excel",
                path = $"/stalled/{index}.json",
                version = 1,
            })
            .ToList();
        foreach (var item in stalled) server.Replies[item.path] = new Reply("") { Silent = true };
        map.version++;
        server.Replies["/manifest.json"] = new("""{"asset_last_update":1}""");
        server.Replies["/asset-version.json"] =
            new(JsonConvert.SerializeObject(new AssetConfigModel { items = [.. stalled, map] }));

        var settings = new JObject { ["assetServer"] = server.Address };
        using var game =
            Player.Start(dataFolder: folder.Path, configure: options => options with { Settings = settings });
        game.RunInRealTimeUntil(() => server.Requests.Count(request => request.Path.StartsWith("/stalled/")) >= 4);

        // Behind the hanging downloads the map would wait for a minute; its own slot takes it in at once. Whether the
        // level's pop-up shows it depends on the pace of the machine: either way, the level opens.
        game.ReachMap().Tap("Level 1").WaitFor(ViewId.LevelStartPopViewV3);
        game.RunInRealTimeUntil(() => Service.Asset.HasPatchUpdate(map.name));
        Assert.Equal(4, server.Requests.Count(request => request.Path.StartsWith("/stalled/")));
        game.Tap("Play").WaitFor(ViewId.BattlePanel);
    }
}
