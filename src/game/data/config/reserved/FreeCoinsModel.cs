namespace Tavrino.Configs;

/// <summary>A row that describes an offer of free coins.</summary>
public sealed class FreeCoinsModel : ConfigModel
{
    public int ad_id;
    public int type;
    public int value;
    public string? name;
}
