using Marvolen.Tests.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.Configs;

namespace Marvolen.Tests.Game.Data;

/// <summary>The whole game after an update server has replaced every table and map with something useless.</summary>
public sealed class BadUpdateTests
{
    [Theory]
    [InlineData("<html>Sign in to the hotel's network</html>")]
    [InlineData("""[{"id":1,"OrderId":1""")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""[{"id":1}]""")]
    [InlineData("""{"defaultShot":{}}""")]
    public void TheGameGoesOnAndStartsAgain(string download)
    {
        using var folder = new TemporaryFolder();
        using (var game = Update(folder, download)) PlayLevelOne(game);

        // Without the saves, level 1 has to be made anew from the tables.
        foreach (var save in Directory.GetFiles(folder.Path)) File.Delete(save);
        using var restarted = Player.Launch(dataFolder: folder.Path);
        Assert.True(Service.Asset.HasPatchUpdate(Config.LevelOrderList.AssetId));
        PlayLevelOne(restarted);
    }

    [Fact]
    public void DownloadsThatHaveVanishedFromTheDiskAreNotMissed()
    {
        using var folder = new TemporaryFolder();
        Update(folder, "").Quit();
        foreach (var downloads in Directory.GetDirectories(Path.Combine(folder.Path, "patch")))
            Directory.Delete(downloads, recursive: true);

        using var restarted = Player.Launch(dataFolder: folder.Path);
        PlayLevelOne(restarted);
    }

    private static void PlayLevelOne(Player game) => game.Tap("Level 1").Tap("Play").WaitFor(ViewId.BattlePanel);

    /// <summary>Launches the game against a server that has this text for every table and for the first map.</summary>
    private static Player Update(TemporaryFolder folder, string download)
    {
        using var server = new LoopbackServer();
        Publish(server, download);
        var settings = new JObject { ["assetServer"] = server.Address };
        var game = Player.Start(dataFolder: folder.Path, configure: options => options with { Settings = settings });
        game.RunInRealTimeUntil(() => Service.Asset.HasPatchUpdate(Config.LevelOrderList.AssetId));

        // The greeting may be waiting for a download of its own, which also takes real time.
        game.RunInRealTimeUntil(() => UIController.IsOpen(ViewId.LevelStartPopViewV3));
        return game.ReachMap();
    }

    private static void Publish(LoopbackServer server, string download)
    {
        using var rig = new DataRig().Start();
        var manifest = JsonConvert.DeserializeObject<AssetConfigModel>(
            rig.Host.Catalogue.Load<string>("asset-version"))!;
        var firstMap = $"map_{LevelRows.Fixed(1).LevelId}";
        manifest.items = [.. manifest.items!.Where(item => item!.type == "excel" || item.name == firstMap)];
        foreach (var item in manifest.items)
        {
            item!.version++;
            server.Replies[item.path] = new(download);
        }

        server.Replies["/manifest.json"] = new("""{"asset_last_update":1}""");
        server.Replies["/asset-version.json"] = new(JsonConvert.SerializeObject(manifest));
    }
}
