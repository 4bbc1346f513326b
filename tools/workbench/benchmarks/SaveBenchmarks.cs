using BenchmarkDotNet.Attributes;
using Newtonsoft.Json;
using Tavrino.DataModels;
using Tavrino.DB;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>
/// What a save of the largest table costs, the map at its last level: its text as the save writes it, against the bare
/// text of the same record as the yardstick.
/// </summary>
public class SaveBenchmarks
{
    private readonly BattleTable progress = new();
    private readonly BattleRecord record = new();

    [GlobalSetup]
    public void SetUpMap()
    {
        for (var index = 1; index <= MapLevelModel.MostLevels; index++)
        {
            var level = new MapLevelModel(index, LevelUnlockType.Stars, index % 4)
            {
                LevelId = $"map_{index % 300}",
                LevelLv = 1 + index % 4,
                OrderIndex = index / 4,
                Hp = 100 + index,
                ShootLimit = 12,
                BallCoins = 5,
                PlayTimes = 1 + index % 7,
                EnterTimes = 2 + index % 7,
                Fee = 200,
            };
            progress.UpdateMapLevelRecord(index, level);
            record.LevelRecord[index] = level;
        }

        progress.MaxUnlockLevelIndex = MapLevelModel.MostLevels;
    }

    [Benchmark(Baseline = true)]
    public string BareText() => JsonConvert.SerializeObject(record);

    [Benchmark]
    public string TextToSave() => progress.TextToSave();
}
