/*
 * Holds the load, storage, asset and network services as one set per host and looks the set up at
 * each access. Initialize replaces all four together, so a reference kept from before still points
 * into the former set.
 */
namespace Framework;

/// <summary>The way to the four core services.</summary>
public static class Service
{
    private static readonly PerHost<CoreServices> Current = new(() => new CoreServices());

    public static LoadService Loader => Current.Value.Loader;

    public static StorageService Storage => Current.Value.Storage;

    public static AssetService Asset => Current.Value.Asset;

    public static NetworkService Network => Current.Value.Network;

    public static void Initialize() => Current.Value = new CoreServices();

    /// <summary>The services of one run.</summary>
    private sealed class CoreServices
    {
        public CoreServices()
        {
            Loader = new LoadService();
            Storage = new StorageService();
            Asset = new AssetService();
            // Storage must be assigned before this line, because the network service receives that
            // same instance; in the reverse order it would get null.
            Network = new NetworkService(Storage);
        }

        public LoadService Loader { get; }

        public StorageService Storage { get; }

        public AssetService Asset { get; }

        public NetworkService Network { get; }
    }
}
