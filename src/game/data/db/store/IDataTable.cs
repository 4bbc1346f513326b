namespace Framework.DB;

/// <summary>A piece of the player's state that lives in a save file of its own.</summary>
public interface IDataTable
{
    /// <summary>The save file's name.</summary>
    Tables Name { get; }

    /// <summary>The record has changes that are not written yet.</summary>
    bool IsDirty { get; }

    void Load();

    /// <summary>Creates the state of a new player.</summary>
    void FirstInit();

    /// <summary>Finishes the set-up once every table has loaded.</summary>
    void PostInit();

    void Save();

    /// <summary>The record's text for its file. A file that could not be read is first kept aside.</summary>
    string TextToSave();

    /// <summary>The text last given by <see cref="TextToSave"/> is on the disk.</summary>
    void Saved();
}
