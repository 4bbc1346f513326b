namespace Tavrino.Shell;

/// <summary>
/// Tells the player, once in a run, that the disk refuses the game's saves, and keeps trying the stored settings
/// until it takes them. The tables try again by themselves.
/// </summary>
public sealed class SaveTrouble(GameLauncher launcher) : Node
{
    private const float RetrySeconds = 5;

    private bool isOwed;
    private bool hasTold;
    private Tween? retry;

    protected override void OnCreate()
    {
        this.Listen(EventTags.DataSaveFailed, OnFailed);
        Host.Preferences.WriteFailed += OnSettingsFailed;
        Destroyed += () => Host.Preferences.WriteFailed -= OnSettingsFailed;
    }

    // The start-up's own screens come first, and a toast that opens over another is dropped.
    protected override void OnUpdate(float deltaTime)
    {
        if (!isOwed || !launcher.HasLaunched || UIRoot.Instance.blackOverLayer.Active) return;
        if (UIController.IsOpen(ViewId.GameToast)) return;
        (isOwed, hasTold) = (false, true);
        GameTipsManager.INSTANCE.ShowSaveFailedTips();
    }

    private void OnFailed() => isOwed |= !hasTold;

    private void OnSettingsFailed(Exception _)
    {
        OnFailed();
        retry ??= After(RetrySeconds, () =>
        {
            retry = null;
            Host.Preferences.Sync();
        });
    }
}
