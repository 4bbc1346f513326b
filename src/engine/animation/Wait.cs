namespace Marvolen.Engine.Animation;

/// <summary>Waits for code that belongs to no node and lives as long as the application.</summary>
public static class Wait
{
    public static Task Delay(int milliseconds) => Host.Current.Root.Delay(milliseconds);

    public static Task NextFrame() => Host.Current.Root.NextFrame();

    public static Task Until(Func<bool> condition) => Host.Current.Root.Until(condition);
}
