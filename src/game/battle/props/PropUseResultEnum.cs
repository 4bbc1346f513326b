namespace Tavrino.PlayCore.Props;

/// <summary>Whether a prop may be used now.</summary>
public enum PropUseResultEnum
{
    SUCCESS = 0,

    /// <summary>A prop of that type is already in effect.</summary>
    PROP_EFFECTED = 1,
    CAN_NOT_USE = 2,
}
