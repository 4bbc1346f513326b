namespace Framework.UI.Scripts;

/// <summary>The layer that a view lives in. A panel fills the screen and replaces the panel before it.</summary>
public enum ViewType
{
    Undefined,
    Panel,
    Popup,
}
