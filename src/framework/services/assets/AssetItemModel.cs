namespace Framework.Services;

/// <summary>One asset of a manifest.</summary>
public sealed class AssetItemModel
{
    public string name = "";

    /// <summary>"excel" for a configuration table, "maps" for a level map.</summary>
    public string type = "";

    /// <summary>Begins with "/" and leads to the file from the server's address and from the patch folder.</summary>
    public string path = "";

    public long version;
}
