namespace Tavrino.UI.Home;

/// <summary>How the player comes to the home screen.</summary>
public sealed class HomeViewModel : ViewModel
{
    /// <summary>Whether the next level's start pop-up opens by itself.</summary>
    public bool isOpenNextLevel;
}
