using CsCheck;
using Framework.DB;
using Marvolen.Workbench.Harness;
using Microsoft.Extensions.Time.Testing;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Managers;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;
using Tavrino.Utils;

namespace Marvolen.Workbench.Saves;

/// <summary>
/// A run of the game's own table operations at random, each under its own clock: after every step the tables are
/// saved and loaded by a freshly started game, which must read the nine texts back as they were, repairing nothing.
/// </summary>
/// <param name="FirstLevel">The newest level of the save that the run starts from.</param>
public sealed record PlayTrial(int FirstLevel, PlayStep[] Steps)
{
    /// <summary>The clock stays a day short of the calendar's end, so that a local time in any zone exists.</summary>
    private static readonly long LatestClockMs = DateTimeOffset.MaxValue.AddDays(-1).ToUnixTimeMilliseconds();

    private static readonly long Year = (long)TimeSpan.FromDays(365).TotalMilliseconds;

    // A run may start at the first level, anywhere, a few short of the last, where wins try to go past it, or at the
    // last, where the lucky shot opens by itself.
    public static Gen<PlayTrial> Any(int steps) =>
        Gen.Select(Gen.OneOf(Gen.Const(1), Gen.Int[1, MapLevelModel.MostLevels],
                Gen.Int[MapLevelModel.MostLevels - 3, MapLevelModel.MostLevels], Gen.Const(MapLevelModel.MostLevels)),
                Step.Array[1, steps])
            .Select((level, chosen) => new PlayTrial(level, chosen));

    // Anywhere from the first millisecond of 1970 to the calendar's end, either end itself, or a jump either way from
    // the last clock.
    private static Gen<long> Clock { get; } = Gen.OneOf(
        Gen.Long[0, LatestClockMs].Select(ms => ms & ~1L),
        Gen.OneOf(Gen.Const(0L), Gen.Const(LatestClockMs & ~1L)),
        Gen.Long[-Year, Year].Select(jump => jump << 1 | 1));

    private static Gen<PlayStep> Step { get; } =
        Gen.Select(Gen.Enum<PlayKind>(), Gen.Int[0, int.MaxValue], Clock, Gen.Int[-12, 14])
            .Select((kind, choice, clock, zone) => new PlayStep(kind, choice, clock, zone));

    public override string ToString() =>
        $"from level {FirstLevel}: {string.Join(", ", Steps.Select(step => step.ToString()))}";

    /// <summary>Plays the steps; the first fault found is thrown.</summary>
    public void Run()
    {
        using var folder = new TemporaryFolder();
        var (now, texts) = (Rig.DefaultStart.ToUnixTimeMilliseconds(), (Dictionary<string, string>?)null);
        for (var i = -1; i < Steps.Length; i++)
        {
            var step = i < 0 ? new PlayStep(PlayKind.Sleep, 0, Clock: 1, ZoneHours: 0) : Steps[i];
            now = step.ClockAfter(now, LatestClockMs);
            var after = i < 0 ? "the first start" : $"step {i + 1}";
            if (i >= 0 && PlayedFeature.IsInGame(step.Kind)) PlayInGame(folder.Path, step, ClockAt(now, step.ZoneHours), after);
            else PlayTables(folder.Path, step, ClockAt(now, step.ZoneHours), texts, after, isFirst: i < 0);
            texts = Enum.GetNames<Tables>().ToDictionary(name => name, name => File.ReadAllText(Path.Combine(folder.Path, name)));
            if (Directory.GetFiles(folder.Path, "*.broken-*") is [var copy, ..]) throw Fault($"{after} left {Path.GetFileName(copy)}");
        }
    }

    private void PlayTables(string folder, PlayStep step, FakeTimeProvider clock, Dictionary<string, string>? texts,
        string after, bool isFirst)
    {
        using var rig = new Rig(dataFolder: folder, clock: clock);
        Start(rig, texts, after);
        if (isFirst) Prepare();
        else step.Play(rig);
        DataBase.SaveAll();
        if (rig.Warnings.FirstOrDefault(IsRangeLine) is { } line) throw Fault($"{after} wrote outside a range: {line}");
    }

    /// <summary>Starts the whole game on the save, plays the step in it by taps, and quits.</summary>
    private void PlayInGame(string folder, PlayStep step, FakeTimeProvider clock, string after)
    {
        var game = Player.Start(dataFolder: folder, clock: clock);
        try
        {
            PlayedFeature.ReachStart(game);
            if (game.Warnings.FirstOrDefault(IsRangeLine) is { } line) throw Fault($"{after} was repaired: {line}");
            PlayedFeature.Play(game, step.Kind, new Random(step.Choice));
            if (game.Warnings.FirstOrDefault(IsRangeLine) is { } kept) throw Fault($"{after} wrote outside a range: {kept}");
        }
        catch
        {
            game.Dispose();
            throw;
        }

        game.Quit();
    }

    private static bool IsRangeLine(string line) =>
        line.StartsWith("Table:", StringComparison.Ordinal) || line.Contains(": kept ", StringComparison.Ordinal);

    private void Start(Rig rig, Dictionary<string, string>? texts, string after)
    {
        rig.Run(Service.Asset.Initialize());
        if (!rig.Run(Config.Initialize())) throw Fault("the configuration did not load");
        DataBase.Initialize();
        TableSaver.Recover(DataBase.TABLE_LIST);
        foreach (var table in DataBase.TABLE_LIST) table.Load();
        if (texts is not null)
        {
            if (rig.Warnings.FirstOrDefault(IsRangeLine) is { } line) throw Fault($"{after} was repaired: {line}");
            foreach (var table in DataBase.TABLE_LIST)
            {
                if (table.TextToSave() != texts[table.Name.ToString()]) throw Fault($"{after} read {table.Name} back changed");
            }
        }

        DataBase.PostInit();
        EnergyManager.INSTANCE.Init();
    }

    /// <summary>Brings the save to its first level, as the developer's unlock does.</summary>
    private void Prepare()
    {
        DataBase.System.SkipNetwork = true;
        var progress = DataBase.Battle;
        progress.GenerateFirstLevelModel();
        if (FirstLevel == 1) return;

        var level = LevelFactory.Fixed(FirstLevel, LevelRows.Fixed(FirstLevel));
        level.Type = LevelUnlockType.None;
        progress.UpdateMapLevelRecord(FirstLevel, level);
        progress.MaxUnlockLevelIndex = FirstLevel;
        progress.UpdateUnlockData();
        while (progress.MaxUnlockLeagueIndex < LevelSlots.LeagueOf(FirstLevel)) progress.MaxUnlockLeagueIndex++;
    }

    private static FakeTimeProvider ClockAt(long ms, int zoneHours)
    {
        var clock = new FakeTimeProvider(DateTimeOffset.FromUnixTimeMilliseconds(ms));
        var offset = TimeSpan.FromHours(zoneHours);
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone($"UTC{zoneHours:+0;-0}", offset, null, null));
        return clock;
    }

    private InvalidOperationException Fault(string what) => new($"{this}: {what}.");
}

/// <summary>What a step of <see cref="PlayTrial"/> does.</summary>
public enum PlayKind
{
    Sleep,
    WinNewest,
    Replay,
    Lose,
    WinBoss,
    Chest,
    Wheel,
    SignIn,
    Energy,
    FreeCoins,
    LuckyShot,
    Adverts,
    Spend,
    LuckyShotPlayed,
    Lesson,
    WheelSpun,
    Boosts,
    Revival,
}

/// <summary>
/// One step: what it does, a number that picks its details, and its clock: a time in Unix milliseconds, or a jump from
/// the last one, marked by its lowest bit.
/// </summary>
public sealed record PlayStep(PlayKind Kind, int Choice, long Clock, int ZoneHours)
{
    private static BattleTable Progress => DataBase.Battle;

    public long ClockAfter(long last, long latest) =>
        Math.Clamp((Clock & 1) == 1 ? last + (Clock >> 1) : Clock, 0, latest);

    public override string ToString() => $"{Kind} {Choice} at {Clock} UTC{ZoneHours:+0;-0}";

    public void Play(Rig rig)
    {
        var random = new Random(Choice);
        switch (Kind)
        {
            case PlayKind.Sleep:
                rig.Advance(1.1);
                break;
            case PlayKind.WinNewest:
                Settle(Progress.GetMapLevelRecordByLevelIndex(Progress.MaxUnlockLevelIndex), random, isWin: true);
                break;
            case PlayKind.Replay:
                var played = Progress.GetRecentLevelRecord(20).Concat([Progress.GenerateFirstLevelModel()]).ToList();
                Settle(played[random.Next(played.Count)], random, isWin: true);
                break;
            case PlayKind.Lose:
                Settle(Progress.GetMapLevelRecordByLevelIndex(Progress.MaxUnlockLevelIndex), random, isWin: false);
                break;
            case PlayKind.WinBoss:
                var boss = Progress.GetBossLevelRecordByLevelIndex(Progress.MaxUnlockLevelIndex - 1);
                Settle(boss, random, isWin: true);
                break;
            case PlayKind.Chest:
                var chest = random.Next(2) == 0 ? ChestType.NORMAL : ChestType.LEGEND;
                var target = ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(DataBase.ChestBox.GetConfigType(chest));
                if (DataBase.ChestBox.AddProgress(chest, random.Next(1, 40)) >= target) DataBase.ChestBox.OpenChestBox(chest);
                break;
            case PlayKind.Wheel:
                DataBase.Item.IncreaseCoin(random.Next(0, 5000));
                DataBase.Item.InCreaseProp(random.Next(1, 7), random.Next(1, 3));
                break;
            case PlayKind.SignIn:
                DataBase.SevenDaySignIn.DoSignIn();
                break;
            case PlayKind.Energy:
                DataBase.Item.DecreaseEnergy(random.Next(0, 6));
                rig.Advance(1.1);
                break;
            case PlayKind.FreeCoins:
                if (DataBase.Common.CheckCanGetTimingGold()) DataBase.Common.GetTimingGold();
                DataBase.Common.UpdateTodayAdFailedTimes(reset: false);
                DataBase.Item.IncreaseCoin(DefaultConfigAccessor.INSTANCE.GetTimingGoldViewRewardCoin());
                break;
            case PlayKind.LuckyShot:
                DataBase.User.UpdateFreeLuckyShotPlayTime();
                DataBase.User.UpdateFreeLuckyShotToday(false);
                DataBase.User.UpdateLuckyShotGetRewardList(random.Next(1, UserTable.LuckyShotRewardKinds + 1));
                RingLayout.GenerateBallsPosByRingPos(new Vector3(random.Next(-55, 55) / 10f, random.Next(-8, 8), 0));
                if (random.Next(4) == 0) DataBase.User.ClearLuckyShootData();
                break;
            case PlayKind.Adverts:
                DataBase.Ad.AddDailyAdRequireRecord("REWARD_AD_GOLD");
                DataBase.Ad.AddDailyAdSuccessRecord("REWARD_AD_GOLD");
                DataBase.Ad.AddAdPlaceRequireRecord("INTER_AD_RESULT");
                break;
            case PlayKind.Spend:
                DataBase.Item.DecreaseCoin(random.Next(0, 300));
                break;
        }
    }

    /// <summary>Enters a level and ends its battle, as the battle and the map do.</summary>
    private static void Settle(MapLevelModel? level, Random random, bool isWin)
    {
        if (level is null) return;
        var map = new MapInfo { targetBall = [1, 2, 3] };
        CommonUtil.InitExtraData(ref map, level);
        Progress.UpdateLastEnterDungeon(map);
        Progress.CurrentPlayLevelIndex = level.LevelIndex;
        var outcome = new Outcome(map, isWin ? random.Next(0, MapLevelModel.MostStars + 1) : 0, random.Next(1, 30));
        Progress.SaveBattleRecord(outcome, isWin);
        if (!isWin) return;

        Progress.UpdateMapLevelRecordAfterSettlement(outcome);
        if (level.BattleType != BattleType.Normal) return;
        Progress.UpdateUnlockData();
        if (Progress.GetMapLevelRecordByLevelIndex(Progress.MaxUnlockLevelIndex)?.LeagueIndex > Progress.MaxUnlockLeagueIndex)
            Progress.MaxUnlockLeagueIndex++;
    }

    /// <summary>A battle that ended so.</summary>
    private sealed record Outcome(MapInfo Map, int Stars, int Shots) : IBattleOutcome
    {
        public int HighestCombo => Stars;

        public bool IsAllCombo => Stars == MapLevelModel.MostStars;

        public int BallsLeft => 0;

        public int BallsLifted => 0;
    }
}
