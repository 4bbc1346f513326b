/*
 * Rebuilds the manifest's item list from the JSON files now in assets/config and assets/maps,
 * tables first. The old list serves only to look up versions, so a file that is gone drops out and
 * a new one starts at the first version. No version is raised here.
 */
using Newtonsoft.Json;

namespace Marvolen.Workbench.Authoring;

/// <summary>Lists the packaged tables and maps in the version manifest; known ones keep their version.</summary>
internal static class ManifestBaker
{
    private const string ManifestName = "asset-version";
    private const long FirstVersion = 1;

    public static string Target { get; } = Repository.PathOf($"assets/config/{ManifestName}.json");

    public static int Run(string[] args)
    {
        var manifest = JsonConvert.DeserializeObject<AssetConfigModel>(File.ReadAllText(Target)) ?? new();
        var listed = manifest.items ?? [];
        // Both calls look names up in the old list, held in a local while the property is
        // replaced.
        manifest.items = [.. Items("config", "excel", listed), .. Items("maps", "maps", listed)];
        var text = JsonConvert.SerializeObject(manifest, Formatting.Indented);
        File.WriteAllText(Target, text.ReplaceLineEndings("\n") + "\n");
        return 0;
    }

    private static IEnumerable<AssetItemModel> Items(string folder, string type, AssetItemModel?[] listed) =>
        Directory.GetFiles(Repository.PathOf($"assets/{folder}"), "*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Where(name => name != ManifestName)
            .Order(StringComparer.Ordinal)
            .Select(name => new AssetItemModel
            {
                name = name,
                type = type,
                path = $"/{folder}/{name}.json",
                version = Array.Find(listed, item => item?.name == name)?.version ?? FirstVersion,
            });
}
