using Tavrino.DataModels;

namespace Tavrino.UI.Home;

/// <summary>The beads along a page's road: lit as far as the player has come, grey beyond.</summary>
public sealed class MapLines : Node
{
    private readonly BeadLine[] _normalLines =
        [.. Enumerable.Range(1, LevelSlots.PerLeague - 1).Select(BeadLine.AfterLevel)];
    private readonly BeadLine BossLine1 = BeadLine.ToBoss(0);
    private readonly BeadLine BossLine2 = BeadLine.ToBoss(1);

    public MapLines() => AddRange([.. _normalLines, BossLine1, BossLine2]);

    private BeadLine[] BossLines => [BossLine1, BossLine2];

    /// <param name="maxIndex">The last level whose unlock the player has seen.</param>
    public void InitLines(int leagueIndex, int maxIndex)
    {
        Log.Debug($">>> MapLines >> InitLines > leagueIndex:{leagueIndex}, maxIndex:{maxIndex}");
        var passed = maxIndex - LevelSlots.FirstOf(leagueIndex);
        foreach (var (index, line) in _normalLines.Index()) line.IsLit = index < passed;
        foreach (var (index, line) in BossLines.Index())
            line.Active = line.IsLit = (index + 1) * LevelSlots.PerStretch <= passed;
    }

    /// <summary>Lights the way to a level, and to the boss before it.</summary>
    public void SetLightLineByIndex(int index)
    {
        Log.Debug($">>> MapLines >> SetLightLineByIndex > index:{index}");
        if (index <= 1) return;

        var passed = index - 1;
        if (!LevelSlots.StartsNewLeague(index)) _normalLines[LevelSlots.PlaceInLeague(passed) - 1].IsLit = true;
        if (LevelSlots.HasBoss(passed)) BossLines[LevelSlots.StretchOf(passed)].IsLit = true;
    }
}
