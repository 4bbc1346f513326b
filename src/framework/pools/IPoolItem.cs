namespace Framework.Pool;

/// <summary>A reusable object that is made from an asset.</summary>
public interface IPoolItem<in TAsset>
{
    /// <summary>The key of the asset.</summary>
    string Path { get; }

    void OnInit(string path, TAsset asset);

    void OnPopFromPool();

    void OnPushToPool();

    void OnUnInit();
}
