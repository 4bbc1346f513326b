namespace Framework.Services;

/// <summary>A version manifest: the assets of a release.</summary>
public sealed class AssetConfigModel
{
    public long vers;
    public long lastupdate;
    public AssetItemModel?[]? items;
}
