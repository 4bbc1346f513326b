namespace Tavrino.Shell;

/// <summary>Puts the game together on the current host.</summary>
public static class MarvolenGame
{
    public static void Start() => Host.Current.Catalogue.RegisterTemplates(typeof(MarvolenGame).Assembly);
}
