using System.Text;

namespace Framework.DB;

/// <summary>
/// Writes changed tables to their files as one step: whatever stops the game, the files hold either every change of
/// a step or none of them.
/// </summary>
public static class TableSaver
{
    /// <summary>Holds the new texts of a step's tables while they replace the files.</summary>
    public const string JournalName = "Saves.journal";

    private static readonly PerHost<State> Current = new(() => new State());

    private static FileBatch Batch => new(Host.Current.Storage, JournalName);

    /// <summary>
    /// Writes every dirty table of these together, with any table of an earlier step that did not get to its file.
    /// If that fails, the tables stay dirty and a later call retries.
    /// </summary>
    public static void Save(IEnumerable<IDataTable> tables)
    {
        var state = Current.Value;
        var step = tables.Where(table => table.IsDirty).Union(state.Unfinished).ToList();
        if (step.Count == 0) return;

        try
        {
            Batch.Write([.. step.Select(table => (table.Name.ToString(), Encoding.UTF8.GetBytes(table.TextToSave())))]);
            step.ForEach(table => table.Saved());
            state.Unfinished.Clear();
            state.Committed.Clear();
            state.IsFailing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A later step must cover these too: the journal that it commits replaces this one's.
            state.Unfinished.UnionWith(step);
            if (!state.IsFailing) Log.Error($"Table:{string.Join(',', step.Select(t => t.Name))} save failed. {error.Message}");
            state.IsFailing = true;
            EventBus.Dispatch(EventTags.DataSaveFailed);
        }
    }

    /// <summary>
    /// Completes a step that a stop interrupted after its commit, before the tables load. Where the files cannot be
    /// written now, the tables load the step's texts and the next save writes them.
    /// </summary>
    public static void Recover(IReadOnlyList<IDataTable> tables)
    {
        var names = tables.ToDictionary(table => table.Name.ToString());
        if (Batch.ReadCommitted(names.ContainsKey) is not { } entries) return;

        try
        {
            Batch.Finish(entries);
            Log.Info($"Finished the save of {string.Join(',', entries.Select(entry => entry.Name))}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var state = Current.Value;
            foreach (var (name, content) in entries) state.Committed[name] = Encoding.UTF8.GetString(content);
            state.Unfinished.UnionWith(entries.Select(entry => names[entry.Name]));
            Log.Error($"Tables cannot take their saved state yet. {error.Message}");
            state.IsFailing = true;
        }
    }

    /// <summary>Some table has not reached its file since a step failed.</summary>
    public static bool IsBehind => Current.Value.Unfinished.Count > 0;

    /// <summary>The text of a committed step that could not yet replace the file, if there is one.</summary>
    public static string? Committed(string name) => Current.Value.Committed.GetValueOrDefault(name);

    /// <summary>The saving of one run.</summary>
    private sealed class State
    {
        public readonly HashSet<IDataTable> Unfinished = [];
        public readonly Dictionary<string, string> Committed = [];
        public bool IsFailing;
    }
}
