namespace Tavrino.DataModels;

/// <summary>One league as the level map shows it; never saved.</summary>
public sealed class MapLeagueModel(int leagueIndex, List<MapLevelModel> levelsList)
{
    public int LeagueIndex = leagueIndex;
    public string? LeagueName;
    public string? BigLeagueName;
    public int Stars;
    public int Crowns;
    public List<MapLevelModel> LevelsList = levelsList;
}
