/*
 * Holds the shipped tables, maps and terms against the models, checks and accessors that the game
 * itself uses, so a change to either side can fail here. Tests that need only raw text or the
 * checks for downloads work without a started game; those that ask Config or an accessor start
 * their rig first. Some tests look at shape, such as keys and declared ranges, and the others at
 * meaning, such as prizes, fees and the place of each ball.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.Constants;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.Utils;

namespace Marvolen.Tests.Game.Data;

/// <summary>The tables that ship with the game agree with each other and with what the screens can show.</summary>
public sealed class PackagedTablesTests
{
    /// <summary>
    /// Compares both sets of names in sorted order, so a key without a field fails just as a field
    /// without a key does. The id is added by hand, since the row carries it and the model has no
    /// such field. Only the first row is looked at.
    /// </summary>
    [Fact]
    public void TheTuningRowHasExactlyTheKeysThatAreRead()
    {
        using var rig = new DataRig();
        var row = JArray.Parse(rig.Host.Catalogue.Load<string>("Default_RemoteConfig"))[0];

        Assert.Equal(
            typeof(DefaultConfigModel).GetFields().Select(field => field.Name).Append("id").Order(),
            row.Children<JProperty>().Select(key => key.Name).Order());
    }

    /// <summary>
    /// Each table is offered under its file name before the start, because the start is what judges
    /// downloads. A refusal throws nothing and shows only as a warning.
    /// </summary>
    [Fact]
    public void EveryTableWouldBeAcceptedAsADownload()
    {
        using var rig = new DataRig();
        foreach (var file in Directory.GetFiles(Workbench.Repository.PathOf("assets/config")))
            rig.Download(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));

        rig.Start();

        Assert.DoesNotContain(rig.Warnings, line => line.Contains("is unusable"));
    }

    [Fact]
    public void EveryNumberThatATableGivesHasARange()
    {
        // Kept by hand: the numbers of a row type that is missing here go unchecked.
        Type[] rows =
        [
            typeof(DefaultConfigModel), typeof(LevelOrderModel), typeof(RewardLevelModel),
            typeof(BossDynamicLevelModel), typeof(NormalLevelModel), typeof(LeagueUnlockModel), typeof(PropConfigModel),
            typeof(RemotePropConfig),
            typeof(ChestOpenConfigModel), typeof(ChestTypeConfigModel), typeof(ChestItemConfigModel),
            typeof(LuckySpinConfigModel), typeof(SevenDaySignInConfigList),
        ];

        // Gathers names instead of stopping at the first, so a failure lists each field without a
        // Within or OneOf attribute as Type.Field.
        var unbounded = rows.SelectMany(RowRanges.Numbers)
            .Where(field => !field.IsDefined(typeof(WithinAttribute), false)
                && !field.IsDefined(typeof(OneOfAttribute), false))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");
        Assert.Empty(unbounded);
    }

    /// <summary>
    /// There is no assertion, as CheckPlayable reports a bad map by throwing, which fails the test.
    /// </summary>
    [Fact]
    public void EveryMapWouldBeAcceptedAsADownload()
    {
        using var rig = new DataRig();
        foreach (var file in Directory.GetFiles(Workbench.Repository.PathOf("assets/maps")))
            MapLoader.CheckPlayable(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
    }

    /// <summary>
    /// Takes the poorest win, a first pass with one star, which must bring in more than the fee.
    /// The advert is held to the richest one, where the rewards of all stars add up. If the normal
    /// stars gave 10, 20 and 30, the boss stars 100 together and the full combo 20, the advert
    /// would have to give at least 120.
    /// </summary>
    [Fact]
    public void AWinPaysForItsFeeAndTheAdvertNeverLowersAReward()
    {
        using var rig = new DataRig().Start();
        var t = Config.GetDefConfModel();
        int[] normal = [t.RewardGoldStar1, t.RewardGoldStar2, t.RewardGoldStar3];
        int[] boss =
        [
            t.BossRewardGoldStar1, t.BossRewardGoldStar2, t.BossRewardGoldStar3, t.BossRewardGoldStar4,
            t.BossRewardGoldStar5,
        ];

        Assert.True(t.RewardFirstPass + normal[0] > t.NormalLevelFee);
        Assert.True(t.RewardFirstPass + boss[0] > t.BossLevelFee);
        Assert.True(t.ResultAdRewardGold >= Math.Max(normal.Sum(), boss.Sum()) + t.RewardGoldAllCombo);
    }

    [Fact]
    public void EveryCountAndRateOfTheLevelChoiceCanBeMet()
    {
        using var rig = new DataRig().Start();
        var t = Config.GetDefConfModel();
        int[] plays =
        [
            t.MapPoolDownGoalBGame, t.MapPoolUpGoalAGame, t.MapPoolUpGoalBGame, t.MapPoolUpGoalCGame,
            t.MapPoolDownLoseGame, t.MapPoolUpGoalAllComboWin,
        ];
        float[] rates = [t.MapPoolDownGoalBRate, t.MapPoolUpGoalXRate, t.MapPoolUpGoalYRate, t.MapPoolUpGoalZRate];

        // The fixed levels come from the order list, so their number may not exceed its rows.
        Assert.InRange(t.FixLevelAmount, 1, Config.GetLevelOrderList().Count);
        Assert.All(plays, count => Assert.InRange(count, 1, 100));
        // Rates are on a scale up to 100: one written as a fraction, such as 0.5, fails.
        Assert.All(rates, rate => Assert.InRange(rate, 1, 100));
    }

    [Fact]
    public void EveryPrizeIsCoinsOrAPropThatHasACard()
    {
        using var rig = new DataRig().Start();
        // Opens each chest type 200 times to sample contents that may differ between openings.
        // Wheels and sign-in days are read row by row instead.
        var chests = Enum.GetValues<ChestConfigType>()
            .SelectMany(type => Enumerable.Repeat(type, 200))
            .Select(ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList)
            .ToList();
        var wheels = LuckySpinConfigAccessor.INSTANCE.Config.All.ConvertAll(row => row.SpinItemModel!);
        var days = Enumerable.Range(1, 7).SelectMany(day => SignInConfigAccessor.INSTANCE.GetSignInReward(day)!);

        Assert.All(chests, items => Assert.InRange(items.Count, 2, 4));
        Assert.All(wheels, wheel => Assert.Equal(8, wheel.Count));
        // The tolerance absorbs the rounding of eight fractions that binary numbers cannot hold
        // exactly.
        Assert.All(wheels, wheel => Assert.Equal(1, wheel.Sum(item => item.ItemRate), 0.0001));
        (ItemType, int, int)[] prizes =
        [
            .. chests.SelectMany(items => items).Select(item => (item.type, item.id, item.count)),
            .. wheels.SelectMany(wheel => wheel).Select(item => (item.ItemType, item.ItemId, item.ItemCount)),
            .. days.Select(item => (item.ItemType, item.ItemId, item.Itemcount)),
        ];
        // Coins must carry id 0 and props an id from 2 to 4, with a count above zero. So (PROP, 5,
        // 1) fails, and so does (COIN, 0, 0).
        Assert.DoesNotContain(
            prizes, prize => prize is not ((ItemType.COIN, 0, > 0) or (ItemType.PROP, >= 2 and <= 4, > 0)));
    }

    [Fact]
    public void EveryTermAndIconThatTheDataNamesExists()
    {
        using var rig = new DataRig().Start();
        // Must come before the lookups below, which search the host's terms and need those of the
        // language table among them.
        rig.Host.Terms.Import(Config.GetLanguageModel().data!);
        var props = Enumerable.Range(1, 6).Select(id => PropConfigAccessor.INSTANCE.GetConfig(id)!).ToList();
        // The constants are read by reflection, so a new one is checked without a change here. A
        // null term fails too, as the list does not hold it.
        string?[] terms =
        [
            .. props.SelectMany(prop => new[] { prop.name, prop.description }),
            .. Config.GetLeagueUnlockList().SelectMany(league => new[] { league.LeagueId, league.BigLeagueId }),
            .. Enum.GetValues<LevelPassType>().Select(DynamicLevelUtil.GetLevelPassConditionDesc),
            .. typeof(LocalizeConstant).GetFields().Select(field => (string?)field.GetValue(null)),
        ];

        Assert.All(terms, term => Assert.Contains(term, rig.Host.Terms.All));
        Assert.All(props, prop => Assert.Contains($"PropAtlas/{prop.icon}", rig.Host.Catalogue.Keys));
    }

    [Fact]
    public void EveryLevelRowNamesAListedMapWhoseBallsLieApartOnTheCloth()
    {
        using var rig = new DataRig().Start();
        var manifest = JsonConvert.DeserializeObject<AssetConfigModel>(
            rig.Host.Catalogue.Load<string>("asset-version"));
        // Brings the four kinds of row into one type, so that the same checks serve them all.
        MapLevelModel[] levels =
        [
            .. Config.GetLevelOrderList().Select(row => LevelFactory.Fixed(1, row)),
            .. Config.GetNormalLevelList().Select(row => LevelFactory.Pooled(1, row)),
            .. Config.GetBossLevelList().Select(row => LevelFactory.Boss(10, row)),
            .. Config.GetRewardLevelList().Select(row => LevelFactory.Reward(5, row)),
        ];

        Assert.All(levels, level =>
        {
            Assert.Contains(manifest!.items!, item => item?.name == $"map_{level.LevelId}");
            var map = rig.Run(MapLoader.LoadMapInfo(level.LevelId));
            // Fills in the map from its level before the check, so the map is judged as it would
            // be played.
            CommonUtil.InitExtraData(ref map, level);
            MapCheck.EnsurePlayable(map);

            var table = TableShape.Load(map.tableId);
            var spots = map.ball.ConvertAll(ball => ball.Pos.AsVector2());
            Assert.All(spots, spot => Assert.True(table.Contains(spot) && table.Clearance(spot) >= 0.5f));
            // Each ball finds itself at distance 0, so exactly one hit means that no other centre
            // is nearer than 1. Two balls 0.9 apart would find each other and fail; at exactly 1
            // they pass.
            Assert.All(spots, spot => Assert.Single(spots, other => Vector2.Distance(spot, other) < 1));
        });
    }
}
