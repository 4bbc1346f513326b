namespace Tavrino.PlayCore.Props;

/// <summary>The ways in which a prop lengthens the aim guide.</summary>
public enum PropLineModeEnum
{
    EXTENSION_LINE = 0,
    POOL_ITEM_LINE = 1,
}
