namespace Framework.DB;

/// <summary>A piece of the player's state that lives in a save file of its own.</summary>
public interface IDataTable
{
    void Load();

    /// <summary>Creates the state of a new player.</summary>
    void FirstInit();

    /// <summary>Finishes the set-up once every table has loaded.</summary>
    void PostInit();

    void Save();
}
