namespace Tavrino.ConfigModels;

/// <summary>An amount of an item, with the weight by which it is drawn.</summary>
public sealed class ItemCountConfig
{
    public int count;
    public int rate;
}
