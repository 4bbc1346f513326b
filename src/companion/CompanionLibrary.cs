namespace Marvolen.Companion;

/// <summary>The desktop's stand-in for the native library. The game knows it only by class and method names.</summary>
public sealed class CompanionLibrary
{
    private CompanionLibrary(Host host)
    {
        Adverts = new AdHelper(host);
        host.Bridge.Register("com.zuv.zuv_library.SDKHelper", Sdk);
        host.Bridge.Register("com.zuv.zuv_library.ad.AdHelper", Adverts);
        host.Bridge.Register("com.zuv.zuv_library.event.EventHelper", new EventHelper(host));
    }

    public SdkHelper Sdk { get; } = new();

    public AdHelper Adverts { get; }

    /// <summary>Puts the library behind the running host's bridge. Call it before the game starts.</summary>
    public static CompanionLibrary Install() => new(Host.Current);
}
