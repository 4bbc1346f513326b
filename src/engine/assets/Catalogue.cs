using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Marvolen.Engine.Assets;

/// <summary>
/// Every packaged asset by key. A JSON file is a <see cref="string"/> and an audio file a <see cref="Sound"/>, both
/// under their file name; a picture is a <see cref="Sprite"/> under its path in <c>images/</c>, such as "icons/coin".
/// </summary>
public sealed class Catalogue : IDisposable
{
    private readonly Host host;
    private readonly Dictionary<string, Func<object>> loaders = [];
    private readonly Dictionary<string, object> loaded = [];

    internal Catalogue(Host host)
    {
        this.host = host;
        Pictures = new PictureBudget(host, loaded.Values.OfType<Sprite>());
        Fonts = new Fonts(PathOf("fonts"));
        foreach (var file in FilesIn("config", "maps", "tables")) Register(NameOf(file), () => File.ReadAllText(file));
        foreach (var file in FilesIn("audio")) Register(NameOf(file), () => Sound.FromFile(file));
        foreach (var file in FilesIn("images")) RegisterPicture(file);
    }

    public Fonts Fonts { get; }

    public IReadOnlyCollection<string> Keys => loaders.Keys;

    internal PictureBudget Pictures { get; }

    /// <summary>The <c>assets</c> folder beside the program or, in a checkout, above it.</summary>
    public static string FindPackagedFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (File.Exists(Path.Combine(assets, "settings.json"))) return assets;
        }

        throw new DirectoryNotFoundException("The game's assets folder is missing.");
    }

    public string PathOf(string relativePath) => Path.Combine(host.Options.AssetFolder, relativePath);

    public bool Contains(string key) => loaders.ContainsKey(key);

    /// <summary>Adds an asset that code makes, or replaces the one under that key.</summary>
    public void Register(string key, Func<object> load)
    {
        loaders[key] = load;
        loaded.Remove(key);
    }

    public void RegisterTemplate(string key, Func<Node> build) => Register(key, () => new Template(key, build));

    /// <summary>Registers everything in an assembly that is marked with <see cref="TemplateAttribute"/>.</summary>
    public void RegisterTemplates(Assembly assembly)
    {
        foreach (var template in Template.AllIn(assembly)) Register(template.Key, () => template);
    }

    /// <exception cref="KeyNotFoundException">There is no asset of that type under the key.</exception>
    public T Load<T>(string key)
        where T : class
    {
        if (!loaded.ContainsKey(key) && loaders.TryGetValue(key, out var load)) loaded[key] = load();
        return loaded.GetValueOrDefault(key) as T
            ?? throw new KeyNotFoundException($"The catalogue has no {typeof(T).Name} \"{key}\".");
    }

    /// <summary>
    /// Like <see cref="Load"/>, but starts decoding a picture or a sound. A template's first load takes a frame.
    /// </summary>
    public async Task<T> LoadAsync<T>(string key)
        where T : class
    {
        if (typeof(T) == typeof(Template) && !loaded.ContainsKey(key)) await Wait.NextFrame();

        var asset = Load<T>(key);
        Prepare(asset).Detach();
        return asset;
    }

    /// <summary>
    /// Decodes, off the main thread, the assets whose keys start as <c>assets/labels.json</c> says for a label.
    /// </summary>
    public Task PreloadAsync(string label)
    {
        var prefixes = JObject.Parse(File.ReadAllText(PathOf("labels.json")))[label]?.ToObject<string[]>()
            ?? throw new KeyNotFoundException($"No asset label \"{label}\".");
        var keys = loaders.Keys.Where(key => prefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal)));
        return Task.WhenAll(keys.Select(key => Prepare(Load<object>(key))).ToList());
    }

    /// <summary>
    /// Gives up what a loaded asset holds in memory. It stays usable and comes back when it is needed.
    /// </summary>
    public void Release(object? asset)
    {
        if (asset is Sprite sprite) Pictures.Release(sprite);
    }

    /// <summary>Makes room for the pictures of a new screen.</summary>
    public void UnloadUnused() => Pictures.MakeRoom();

    public void Dispose()
    {
        foreach (var sprite in loaded.Values.OfType<Sprite>()) sprite.Unload();
        Fonts.Dispose();
    }

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    private Task Prepare(object asset) => asset switch
    {
        Sprite sprite => sprite.Prefetch(),
        Sound sound when host.Options.Mixer is not null => sound.Prefetch(),
        _ => Task.CompletedTask,
    };

    /// <summary>A picture's file is <c>KEY@DENSITYx.webp</c>.</summary>
    private void RegisterPicture(string file)
    {
        var name = Path.GetRelativePath(PathOf("images"), file).Replace('\\', '/');
        if (Path.ChangeExtension(name, null).Split('@') is not [var key, var density]) return;

        Register(key, () => Sprite.FromFile(file, float.Parse(density.TrimEnd('x')), key));
    }

    private IEnumerable<string> FilesIn(params string[] folders) => folders
        .Select(PathOf)
        .Where(Directory.Exists)
        .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories));
}
