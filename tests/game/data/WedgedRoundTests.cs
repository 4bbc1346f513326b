using System.Diagnostics;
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

    [Fact]
    public void AGameKilledInTheMiddleOfARoundKeepsTheRecordOfWhatItInstalled()
    {
        AssetItemModel[] maps;
        using (var rig = new DataRig().Start())
        {
            var catalogue = rig.Host.Catalogue;
            var packaged = JsonConvert.DeserializeObject<AssetConfigModel>(catalogue.Load<string>("asset-version"))!;
            maps = [.. packaged.items!.Where(item => item!.type == "maps").Select(item => item!)];
            foreach (var item in maps)
            {
                item.version++;
                server.Replies[item.path] = new Reply(catalogue.Load<string>(item.name));
            }
        }

        Publish(1, maps);
        var record = Path.Combine(folder.Path, "patch", "asset-version.json");
        string[] kept;

        // The game in a process of its own, as the bench of updates starts it, killed while its round goes on.
        string[] words = [typeof(Player).Assembly.Location, "bench", "update", "child", folder.Path, server.Address];
        using (var game = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true })!)
        {
            var watch = Stopwatch.StartNew();
            while ((kept = Listed(record)).Length < maps.Length / 10)
            {
                Assert.False(game.HasExited, "The game ended before it had installed a tenth of the maps.");
                Assert.True(watch.Elapsed < TimeSpan.FromMinutes(2), $"In two minutes the record listed {kept.Length}.");
                Thread.Sleep(5);
            }

            game.Kill();
            game.WaitForExit();
        }

        kept = Listed(record);
        Assert.InRange(kept.Length, maps.Length / 10, maps.Length - 1);
        Assert.All(kept, path => Assert.Equal(
            server.Replies[path].Body, File.ReadAllText(Path.Combine(folder.Path, "patch" + path))));

        // A request of the killed round that was in flight may be heard after this.
        server.Requests.Clear();
        using (StartAndUpdate())
        {
            Assert.Equal(
                maps.Select(item => item.path).Except(kept).Order(),
                server.Requests.Select(request => request.Path).Where(path => path.StartsWith("/maps/"))
                    .Distinct().Order());
            Assert.All(maps, item => Assert.True(Service.Asset.HasPatchUpdate(item.name)));
        }
    }

    /// <summary>The paths that the record of downloads lists; none while there is no record.</summary>
    private static string[] Listed(string record) => File.Exists(record)
        ? [.. JObject.Parse(File.ReadAllText(record))["items"]!.Select(item => item.Value<string>("path")!)]
        : [];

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
    private Player StartAndUpdate() => Player.StartAndUpdate(folder.Path, Settings);
}
