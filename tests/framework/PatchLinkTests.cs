using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Marvolen.Tests.Framework.LoopbackServer;

namespace Marvolen.Tests.Framework;

/// <summary>
/// Links in the patch folder to a folder outside the data folder that holds files: the tidying of a start, the
/// install of a download and the drop of a copy it replaces go through none of them, and nothing outside changes.
/// </summary>
public sealed class PatchLinkTests : IDisposable
{
    private static readonly (string Name, long Version, string Path)[] FirstRound =
        [("Tuning", 4, "/maps/deep/Tuning.json"), ("map_1", 1, "/maps/map_1.json")];

    // One copy moves, whose old file is dropped, one is replaced in place, and one comes new below the others.
    private static readonly (string Name, long Version, string Path)[] SecondRound =
        [("Tuning", 5, "/Tuning.json"), ("map_1", 2, "/maps/map_1.json"), ("map_2", 1, "/maps/deep/map_2.json")];

    private static readonly EnumerationOptions Everything =
        new() { RecurseSubdirectories = true, AttributesToSkip = 0 };

    private readonly TemporaryFolder folder = new();
    private readonly LoopbackServer server = new();

    private string DataFolder => Path.Combine(folder.Path, "data");

    private string Outside => Path.Combine(folder.Path, "outside");

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("patch")]
    [InlineData("patch/maps")]
    [InlineData("patch/maps/deep")]
    public void A_link_in_the_patch_folder_leads_no_tidying_install_or_drop_out_of_the_data_folder(string at)
    {
        Offer(1, FirstRound);
        using (var first = Start()) Assert.Equal(["Tuning", "map_1"], RunRound(first));

        // The folder outside holds what the patch folder held below the link's name, and more besides.
        var link = Path.Combine(DataFolder, at);
        CopyTree(link, Outside);
        Directory.Delete(link, recursive: true);
        string[] strays = ["stray.json", ".hidden", "sub/more/stray.json"];
        foreach (var stray in strays) Write(Path.Combine(Outside, stray), "not the game's");
        Directory.CreateSymbolicLink(link, Outside);
        var outside = Snapshot(Outside);

        using var rig = Start();
        Assert.Equal(outside, Snapshot(Outside));

        // Laid again where the start set it aside, for the round that installs and drops.
        if (new FileInfo(link).LinkTarget is null) Directory.CreateSymbolicLink(link, Outside);
        Offer(2, SecondRound);
        Assert.Equal(["Tuning", "map_1", "map_2"], RunRound(rig));
        Assert.Equal(outside, Snapshot(Outside));
        Assert.Equal(
            SecondRound.Select(item => Served(item.Name, item.Version)),
            SecondRound.Select(item => rig.Run(Service.Loader.LoadStringAsync(item.Name, AssetLoadType.LatestLocal))));
    }

    [Theory]
    [InlineData("patch", "")]
    [InlineData("patch/maps", "maps")]
    [InlineData("patch/maps/map_1.json", "maps/map_1.json")]
    public void Nothing_outside_the_data_folder_is_read_or_sized_through_a_link_in_the_patch_folder(
        string at, string to)
    {
        Offer(1, FirstRound);
        using (var first = Start()) RunRound(first);

        // Outside lies what would pass for the patch folder: a record that lists a newer map, and that map.
        var record = new AssetConfigModel
        {
            items = [new() { name = "map_1", type = "maps", path = "/maps/map_1.json", version = 9 }],
        };
        Write(Path.Combine(Outside, "asset-version.json"), JsonConvert.SerializeObject(record));
        Write(Path.Combine(Outside, "maps/map_1.json"), "outside map");
        var link = Path.Combine(DataFolder, at);
        LayLink(link, Path.Combine(Outside, to));
        var outside = Snapshot(Outside);

        using var rig = Start();
        Assert.NotEqual(9, Service.Asset.GetPatchVersion("map_1")?.version);

        // Laid again after the start set it aside, for the load of the map in the game.
        LayLink(link, Path.Combine(Outside, to));
        Assert.NotEqual("outside map", rig.Run(Service.Loader.LoadStringAsync("map_1", AssetLoadType.LatestLocal)));
        Assert.Equal(outside, Snapshot(Outside));
        Assert.Contains(rig.Warnings, line => line.Contains($"{at} was a link, not a", StringComparison.Ordinal));
    }

    [Fact]
    public void Links_files_and_folders_laid_at_random_in_the_patch_folder_change_nothing_outside()
    {
        string[] names = ["maps", "maps/deep", "maps/map_1.json", "maps/deep/Tuning.json", "Tuning.json", ".x"];
        var laying = Gen.Select(Gen.Int[0, names.Length - 1], Gen.Int[0, 3]).Array[1, 5];
        laying.Sample(
            laid =>
            {
                using var trial = new PatchLinkTests();
                trial.Offer(1, FirstRound);
                using (var first = trial.Start()) trial.RunRound(first);
                Write(Path.Combine(trial.Outside, "maps/deep/Tuning.json"), "not the game's");
                Write(Path.Combine(trial.Outside, "map_1.json"), "not the game's");
                foreach (var (name, kind) in laid) trial.Lay(names[name], kind);
                var outside = Snapshot(trial.Outside);

                using var rig = trial.Start();
                trial.Offer(2, SecondRound);
                trial.RunRound(rig);
                Assert.Equal(outside, Snapshot(trial.Outside));
            },
            iter: 25);
    }

    private static string Served(string name, long version) => $"served {name} {version}";

    /// <summary>Every file below a folder, with its text, by its path there.</summary>
    private static List<string> Snapshot(string top) =>
    [
        .. Directory.EnumerateFiles(top, "*", Everything)
            .Select(file => $"{Path.GetRelativePath(top, file)}: {File.ReadAllText(file)}")
            .Order(StringComparer.Ordinal),
    ];

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            Write(Path.Combine(to, Path.GetRelativePath(from, file)), File.ReadAllText(file));
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Puts a link to the target at the path, in place of whatever stands there.</summary>
    private static void LayLink(string path, string target)
    {
        if (new FileInfo(path).LinkTarget is not null || File.Exists(path)) File.Delete(path);
        else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(path, target);
        else File.CreateSymbolicLink(path, target);
    }

    /// <summary>
    /// Lays at a name of the patch folder, in place of whatever stands there, a link to the folder outside, a link to
    /// a file there, a folder with a link to the outside folder in it, or a plain file; nothing below a link.
    /// </summary>
    private void Lay(string name, int kind)
    {
        var patch = Path.Combine(DataFolder, "patch");
        var path = Path.Combine(patch, name);
        for (var above = Path.GetDirectoryName(path)!; above != patch; above = Path.GetDirectoryName(above)!)
        {
            if (new FileInfo(above).LinkTarget is not null || File.Exists(above)) return;
        }

        if (new FileInfo(path).LinkTarget is not null || File.Exists(path)) File.Delete(path);
        else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case 0:
                Directory.CreateSymbolicLink(path, Outside);
                break;
            case 1:
                File.CreateSymbolicLink(path, Path.Combine(Outside, "map_1.json"));
                break;
            case 2:
                Directory.CreateSymbolicLink(Path.Combine(Directory.CreateDirectory(path).FullName, "in"), Outside);
                break;
            default:
                File.WriteAllText(path, "laid");
                break;
        }
    }

    private void Offer(long stamp, (string Name, long Version, string Path)[] items)
    {
        var offered = items.Select(item => new AssetItemModel
        {
            name = item.Name,
            type = item.Name.StartsWith("map_", StringComparison.Ordinal) ? "maps" : "excel",
            path = item.Path,
            version = item.Version,
        });
        foreach (var item in items) server.Replies[item.Path] = new Reply(Served(item.Name, item.Version));
        server.Replies["/manifest.json"] = new Reply($$"""{"asset_last_update":{{stamp}}}""");
        server.Replies["/asset-version.json"] =
            new Reply(JsonConvert.SerializeObject(new AssetConfigModel { items = [.. offered] }));
    }

    private Rig Start()
    {
        var settings = new JObject { ["assetServer"] = server.Address };
        var rig = new Rig(dataFolder: DataFolder, configure: options => options with { Settings = settings });
        var packaged = JsonConvert.SerializeObject(
            new AssetConfigModel { items = [new() { name = "Tuning", type = "excel", path = "/Tuning.json" }] });
        rig.Host.Catalogue.Register("asset-version", () => packaged);
        rig.Run(Service.Asset.Initialize());
        return rig;
    }

    /// <summary>The names of the copies that a round of the update installed, in order.</summary>
    private List<string> RunRound(Rig rig)
    {
        var installed = new List<string>();
        EventBus.Subscribe<List<string>>(EventTags.AssetsUpdated, installed.AddRange);
        var round = Service.Asset.RunUpdate();
        rig.RunInRealTimeUntil(() => round.IsCompleted);
        rig.Run(round);
        return [.. installed.OrderBy(name => Array.FindIndex(SecondRound, item => item.Name == name))];
    }
}
