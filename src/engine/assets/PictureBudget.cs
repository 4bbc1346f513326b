namespace Marvolen.Engine.Assets;

/// <summary>Bounds the memory that decoded pictures take, by dropping the longest unused first.</summary>
/// <param name="sprites">A live view of the pictures that have been loaded.</param>
internal sealed class PictureBudget(Host host, IEnumerable<Sprite> sprites)
{
    private const long BytesAtNaturalSize = 20 << 20;
    private const int FramesBetweenSweeps = 10;
    private const double RecentSeconds = 0.25;

    /// <summary>A denser display needs finer pictures, and so more room for the same number of them.</summary>
    private long BudgetBytes => (long)(BytesAtNaturalSize * Math.Max(1, host.PixelsPerUnit * host.PixelsPerUnit));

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
