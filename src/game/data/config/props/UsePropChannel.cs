namespace Tavrino.ConfigModels;

/// <summary>Where a used prop came from.</summary>
public enum UsePropChannel
{
    DEFAULT,
    LEVEL_START_GIFT,
    BATTLE_PROP_SHOP,
    GM,
    POOL_ITEM,
}
