using static Tavrino.Configs.Bounds;

namespace Tavrino.Configs;

/// <summary>One league: what unlocks it, the terms of its names and the look of its tables.</summary>
public sealed class LeagueUnlockModel : ConfigModel
{
    [Within(1, Levels)] public int OrderId;
    [Within(0, Stars * Levels)] public int StarAmount;
    [Within(0, Levels)] public int CrownAmount;
    [Within(0, Few)] public int StyleId;
    public string? LeagueId;
    public string? BigLeagueId;

    public override string ToString() =>
        $">>> LeagueUnlockModel >> Parse > OrderId:{OrderId}, StarAmount:{StarAmount}, "
        + $"LeagueId:{LogText.Escape(LeagueId ?? "")}";
}
