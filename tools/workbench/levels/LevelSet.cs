using Marvolen.Workbench.Harness;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.Utils;

namespace Marvolen.Workbench.Levels;

/// <summary>The packaged levels as the game loads them: each row of the level tables, written over its map.</summary>
internal sealed class LevelSet
{
    private readonly List<string> missing = [];

    /// <param name="rig">Has loaded the configuration.</param>
    public LevelSet(Rig rig)
    {
        Fixed = Load(rig, Config.GetLevelOrderList().Select(row => LevelFactory.Fixed(row.OrderId, row)));
        Pool = Load(rig, Config.GetNormalLevelList().Select(row => LevelFactory.Pooled(row.Id, row)));
        Bosses = Load(rig, Config.GetBossLevelList().Select(row => LevelFactory.Boss(row.OrderId, row)));
        Rewards = Load(rig, Config.GetRewardLevelList().Select(row => LevelFactory.Reward(row.OrderId, row)));
    }

    public IReadOnlyList<MapInfo> Fixed { get; }

    public IReadOnlyList<MapInfo> Pool { get; }

    public IReadOnlyList<MapInfo> Bosses { get; }

    public IReadOnlyList<MapInfo> Rewards { get; }

    /// <summary>The ids that rows name, but that have no map.</summary>
    public IReadOnlyList<string> Missing => missing;

    /// <summary>A map appears once for each number of hit points that it is played with.</summary>
    public IReadOnlyList<MapInfo> All =>
        [.. Fixed.Concat(Pool).Concat(Bosses).Concat(Rewards).DistinctBy(map => (map.name, map.hp))];

    public static LevelSet Packaged()
    {
        using var rig = new BattleRig();
        return new LevelSet(rig);
    }

    public static MapInfo MapOf(Rig rig, MapLevelModel record)
    {
        var map = rig.Run(MapLoader.LoadMapInfo(record.LevelId));
        CommonUtil.InitExtraData(ref map, record);
        return map;
    }

    private List<MapInfo> Load(Rig rig, IEnumerable<MapLevelModel> records)
    {
        List<MapInfo> maps = [];
        foreach (var record in records)
        {
            if (rig.Host.Catalogue.Keys.Contains($"map_{record.LevelId}")) maps.Add(MapOf(rig, record));
            else missing.Add($"{record.LevelId}");
        }

        return maps;
    }
}
