namespace Tavrino.Shell;

/// <summary>One shared request for a sprite, which counts its users.</summary>
public sealed class SpriteObject(string address, string spriteId, ResourceLoadType loadType)
{
    private Action? onLoadComplete;

    public string Address => address;

    public string SpriteId => spriteId;

    /// <summary>Absent until the load is over.</summary>
    public SpriteAtlas? asset { get; private set; }

    public int useCount { get; internal set; }

    /// <summary>Absent while it loads, and if the atlas has no such sprite.</summary>
    public Sprite? sprite => asset?.GetSprite(spriteId);

    /// <summary>Runs an action when the load is over, or now if it is.</summary>
    public void AddCompleteListener(Action? action)
    {
        if (asset is null) onLoadComplete += action;
        else action?.Invoke();
    }

    /// <summary>Gives up one use. The atlas goes with the last user of its address.</summary>
    public void Release()
    {
        onLoadComplete = null;
        if (--useCount <= 0) DoRealRelease();
    }

    internal void Load()
    {
        if (loadType == ResourceLoadType.RESOURCES_ASYNC) Host.Current.Post(Complete);
        else Complete();

        void Complete() => OnLoadComplete(new SpriteAtlas(address));
    }

    internal void InitWithComplete(SpriteObject other) => OnLoadComplete(other.asset);

    private void OnLoadComplete(SpriteAtlas? atlas)
    {
        asset = atlas;
        onLoadComplete?.Invoke();
        onLoadComplete = null;
    }

    private void DoRealRelease() => SpriteManager.ReleaseSprite(this);
}
