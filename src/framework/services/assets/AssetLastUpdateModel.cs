namespace Framework.Services;

/// <summary>The update server's stamp, which rises whenever it publishes something.</summary>
public sealed class AssetLastUpdateModel
{
    public long asset_last_update;
}
