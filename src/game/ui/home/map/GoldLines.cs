using Tavrino.DataModels;

namespace Tavrino.UI.Home;

/// <summary>The light that runs along the beads to a node that is about to open.</summary>
public sealed class GoldLines : Node
{
    public const int LINETYPE_NORMAL = 0;
    public const int LINETYPE_BOSS = 1;

    private const float FillSeconds = 1.2f;

    /// <summary>Whether it lights the road between levels or the branches to the bosses.</summary>
    public int Type { get; init; } = LINETYPE_NORMAL;

    public async Task PlayLightLineAnimByLevelIndex(int levelIndex)
    {
        var line = BeadLine.AfterLevel(LevelSlots.PlaceInLeague(levelIndex - 1));
        await Light(line);
        line.Destroy();
    }

    /// <summary>Lights the branch to the boss before a level, if there is one, and leaves it lit.</summary>
    public async Task PlayLightBossLineAnimByLevelIndex(int levelIndex)
    {
        var passed = levelIndex - 1;
        if (passed <= 0 || !LevelSlots.HasBoss(passed)) return;

        Log.Debug($">>> GoldLines >> PlayLightBossLineAnimByLevelIndex > levelIndex:{levelIndex}");
        await Light(BeadLine.ToBoss(LevelSlots.StretchOf(passed)));
    }

    private async Task Light(BeadLine line)
    {
        (line.IsLit, line.FillAmount) = (true, 0);
        Add(line);
        var spark = Add(MapEffects.Spark());
        await this.Animate(FillSeconds, share => (line.FillAmount, spark.Position) = (share, line.PointAt(share)));
        spark.Destroy();
    }
}
