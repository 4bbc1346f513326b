using Microsoft.Extensions.Time.Testing;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Managers;

namespace Marvolen.Tests.Game.Data;

/// <summary>A host for the configuration and the save tables alone.</summary>
internal sealed class DataRig(string? folder = null, FakeTimeProvider? clock = null)
    : Rig(dataFolder: folder, clock: clock)
{
    /// <summary>A clock that reads a local time in a zone that many hours ahead of UTC.</summary>
    public static FakeTimeProvider ClockAt(string localTime, int zoneHours = 0)
    {
        var offset = TimeSpan.FromHours(zoneHours);
        var clock = new FakeTimeProvider(new DateTimeOffset(DateTime.Parse(localTime), offset).ToUniversalTime());
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test", offset, null, null));
        return clock;
    }

    /// <summary>Replaces a packaged asset.</summary>
    public DataRig Package(string assetId, string text)
    {
        Host.Catalogue.Register(assetId, () => text);
        Service.Loader.ReleaseAssets();
        return this;
    }

    /// <summary>Stores a newer copy of an asset, as an update would.</summary>
    public DataRig Download(string assetId, string text)
    {
        var item = new AssetItemModel { name = assetId, type = "excel", path = $"/t/{assetId}.json", version = 99 };
        Assert.True(Service.Asset.SavePatchAsset(item, System.Text.Encoding.UTF8.GetBytes(text)));
        return this;
    }

    public DataRig Start()
    {
        Run(Service.Asset.Initialize());
        Assert.True(Run(Config.Initialize()));
        DataBase.Initialize();
        DataBase.Load();
        EnergyManager.INSTANCE.Init();
        return this;
    }

    /// <summary>Moves the clock on, and plays long enough for every repeating task to notice.</summary>
    public void Skip(TimeSpan time)
    {
        Clock.Advance(time);
        Advance(1.1);
    }

    /// <summary>The tags in the order in which they are dispatched from now on.</summary>
    public List<string> Hear(params string[] tags)
    {
        var heard = new List<string>();
        foreach (var tag in tags) EventBus.Subscribe(tag, () => heard.Add(tag));
        return heard;
    }
}
