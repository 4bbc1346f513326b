namespace Marvolen.Engine.Assets;

/// <summary>Bounds the memory that decoded pictures take, by dropping the longest unused first.</summary>
/// <param name="sprites">A live view of the pictures that have been loaded.</param>
internal sealed class PictureBudget(Host host, IEnumerable<Sprite> sprites)
{
    private const long BudgetBytes = 26 << 20;
    private const int FramesBetweenSweeps = 10;
    private const double RecentSeconds = 0.25;

    /// <summary>Called on every frame.</summary>
    public void Keep()
    {
        if (host.Options.HasDisplay && host.Frame % FramesBetweenSweeps == 0) ReleaseBeyond(BudgetBytes);
    }

    public void MakeRoom() => ReleaseBeyond(BudgetBytes / 2);

    /// <summary>Drops a picture's pixels, unless it is still being drawn.</summary>
    public void Release(Sprite sprite)
    {
        if (host.Time - sprite.LastUsed > RecentSeconds) sprite.Unload();
    }

    private void ReleaseBeyond(long bytes)
    {
        foreach (var sprite in sprites.Where(held => held.BytesHeld > 0).OrderByDescending(held => held.LastUsed))
        {
            bytes -= sprite.BytesHeld;
            if (bytes < 0) Release(sprite);
        }
    }
}
