namespace Tavrino.Configs;

/// <summary>One league: what unlocks it, the terms of its names and the look of its tables.</summary>
public sealed class LeagueUnlockModel : ConfigModel
{
    public int OrderId;
    public int StarAmount;
    public int CrownAmount;
    public int StyleId;
    public string? LeagueId;
    public string? BigLeagueId;

    public override string ToString() =>
        $">>> LeagueUnlockModel >> Parse > OrderId:{OrderId}, StarAmount:{StarAmount}, LeagueId:{LeagueId}";
}
