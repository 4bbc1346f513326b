namespace Tavrino.Configs;

/// <summary>A row that names an avatar's picture.</summary>
public sealed class AvatarListModel : ConfigModel
{
    public string? AssetId;

    protected override string IdKey => "Id";
}
