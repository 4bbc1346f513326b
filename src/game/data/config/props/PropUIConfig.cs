namespace Tavrino.UI.Home;

/// <summary>The prop cards that a level start pop-up shows, and those of them that are free.</summary>
public sealed class PropUIConfig
{
    public List<int> show = [];
    public List<int> gift = [];
}
