using Marvolen.Companion;
using Newtonsoft.Json.Linq;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore;

namespace Marvolen.Tests.Game.Native;

/// <summary>A host started as far as the save tables, in the launcher's order, with what it tells analytics.</summary>
internal sealed class NativeRig : Rig
{
    private int linesRead;

    public NativeRig(bool development = false)
        : base(configure: options => options with { IsDevelopmentBuild = development })
    {
        Host.Catalogue.RegisterTemplates(typeof(NativeMgr).Assembly);
        Service.Initialize();
        Run(Service.Asset.Initialize());
        Run(NativeMgr.Init());
        Assert.True(Run(Config.Initialize()));
        Host.Terms.Import(Config.GetLanguageModel().data!);
        Host.Storage.WriteText("System", """{"skipNetwork":true}""");
        DataBase.Initialize();
        DataBase.Load();
    }

    /// <summary>The analytics written since the last call, each as its name or type and its data.</summary>
    public string[] TakeAnalytics()
    {
        if (!Host.Storage.Exists(EventHelper.FileName)) return [];

        using var file = new StreamReader(new FileStream(
            Host.Storage.PathOf(EventHelper.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = file.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)[linesRead..];
        linesRead += lines.Length;
        return [.. lines.Select(JObject.Parse).Select(line =>
            $"{line["name"] ?? line["type"]} {line["data"]?.ToString(Newtonsoft.Json.Formatting.None)}".TrimEnd())];
    }
}
