namespace Tavrino.ConfigModels;

/// <summary>The aids that a player can use in a battle.</summary>
public enum PropType
{
    NONE,
    HP,
    HAND,
    AIM_LINE,
    FREE_BALL,
    EXTENDSION_LINE,
    POOL_ITEM_LINE,
}
