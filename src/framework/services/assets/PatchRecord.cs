namespace Framework.Services;

/// <summary>
/// Writes the record of the downloaded copies, whole or not at all, as they are installed. The writes run off the
/// main thread, one at a time, and a write that waits is replaced by a newer one; so the record is never more than
/// one write behind, and a long round costs no frame a write of its growing record.
/// </summary>
internal sealed class PatchRecord(FileStore store, string name)
{
    private readonly object gate = new();
    private readonly object writing = new();
    private AssetItemModel[]? waiting;
    private long noted;
    private long written;
    private bool isDraining;
    private Task drain = Task.CompletedTask;

    /// <summary>Has these items written soon, in place of any that still wait.</summary>
    public void Note(AssetItemModel[] items)
    {
        lock (gate)
        {
            waiting = items;
            noted++;
            if (isDraining) return;
            isDraining = true;
            drain = Task.Run(Drain);
        }
    }

    /// <summary>Writes these items now, on this thread; a write that waits is dropped, being older.</summary>
    public void WriteNow(AssetItemModel[] items)
    {
        long turn;
        lock (gate)
        {
            waiting = null;
            turn = ++noted;
        }

        Write(items, turn);
    }

    /// <summary>Completes once everything noted so far is on the disk, or could not be written and was logged.</summary>
    public Task Written()
    {
        lock (gate) return drain;
    }

    private void Drain()
    {
        while (true)
        {
            AssetItemModel[]? items;
            long turn;
            lock (gate)
            {
                (items, turn, waiting) = (waiting, noted, null);
                isDraining = items is not null;
                if (items is null) return;
            }

            try
            {
                Write(items, turn);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The copies stay installed; they are only fetched again if no later write gets through.
                Log.Warning($"AssetService, the record of downloads was not written: {LogText.Escape(error.Message)}");
            }
        }
    }

    private void Write(AssetItemModel[] items, long turn)
    {
        lock (writing)
        {
            if (turn <= written) return;
            store.WriteText(name, JsonUtils.ArrayToJsonString(items));
            written = turn;
        }
    }
}
