namespace Tavrino.Shell;

/// <summary>Puts the game together on the current host.</summary>
public static class MarvolenGame
{
    /// <summary>Starts the whole game, as a player gets it.</summary>
    public static GameLauncher Start()
    {
        SetStage();
        return Host.Current.Root.Add(new GameLauncher());
    }

    /// <summary>Provides the templates, words, cameras and view layers, and starts nothing.</summary>
    public static void SetStage()
    {
        Host.Current.Catalogue.RegisterTemplates(typeof(MarvolenGame).Assembly);
        LocalizeManager.InitPackaged();
        _ = CameraManager.Instance;
        _ = UIRoot.Instance;
    }
}
