namespace Tavrino.DataModels;

/// <summary>The level index and map id of the last battle entered.</summary>
public sealed class LastEnterDungeonDataModel
{
    public int levelId;
    public string? mapName = "";
}
