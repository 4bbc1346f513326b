namespace Framework.UI.Scripts;

/// <summary>How a view appears and disappears.</summary>
public enum ViewAnimType
{
    Undefined,
    Scale,
}
