namespace Framework.UI.Scripts;

/// <summary>What opening a pop-up does to the pop-ups that are already open.</summary>
public enum OpenBehaviour
{
    Undefined,
    HideOtherPopups,
}
