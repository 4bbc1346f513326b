/*
 * Checks how table rows and maps are parsed, how an unusable download gives way to the packaged
 * copy, and how an update reloads tables during play. Tests hand texts to a DataRig, with Package
 * for the copy that comes with the game and Download for the newer one, and then start the rig or
 * run a single load. Results are read from the static Config and its accessors and from the
 * warnings the rig has collected. A text must therefore be in place before the load that is meant
 * to read it.
 */
using Newtonsoft.Json.Linq;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.Map;
using Tavrino.Utils;

namespace Marvolen.Tests.Game.Data;

/// <summary>How tables and maps are read, and what happens to a bad copy of one.</summary>
public sealed class ConfigLoadingTests
{
    private const string Tuning = "Default_RemoteConfig";

    [Fact]
    public void KeysAreReadFromTheirTextAndFallBackToTheRowsDefaults()
    {
        var row = ConfigModel.From<DefaultConfigModel>(JObject.Parse("""
            { "ID": 4, "HpCost": " 12", "HandCost": 13, "EnergyTotalValue": "", "ExtendAimLine": "1.5",
              "PrivacyUrl": "", "ChinaRequest": "[\"a\"]", "HaiwaiRequest": "", "RollBackCost": [50, 80] }
            """));

        // Keys are matched by case, so "ID" does not fill Id, which stays 0. A number may come as
        // text with spaces around it.
        Assert.Equal((0, 12, 13), (row.Id, row.HpCost, row.HandCost));
        // An empty text and a missing key both leave a number at the row's default.
        Assert.Equal((15, 5), (row.EnergyTotalValue, row.ForbidPropAndSpinLevel));
        Assert.Equal((1.5f, "", null), (row.ExtendAimLine, row.PrivacyUrl, row.HaiwaiRequest));
        Assert.Equal(["a"], row.ChinaRequest!);
        Assert.Equal([50, 80], row.RollBackCost!);
        // Text that is no number at all gives the fallback, whereas a fraction read as an integer
        // throws.
        Assert.Equal(7, JObject.Parse("""{ "n": "abc" }""").GetLong("n", 7));
        Assert.Throws<FormatException>(() => JObject.Parse("""{ "n": "1.5" }""").GetInt32("n"));
    }

    [Fact]
    public void ALaterRowReplacesAnEarlierOneOfItsIdInPlace()
    {
        using var rig = new DataRig().Package("Rows", """[{"id":7,"Hp":1},{"id":2,"Hp":2},{"id":7,"Hp":3}]""");
        var table = new ConfigList<LevelOrderModel>("Rows");

        Assert.True(rig.Run(table.Load()));
        // The last row with id 7 takes the place of the first, so the order is 7, 2 and the values
        // are 3, 2.
        Assert.Equal([3, 2], table.All.Select(row => row.Hp));
    }

    [Fact]
    public void AMissingTableStopsTheLoadAndABrokenOneFailsIt()
    {
        using (var rig = new DataRig().Package("ChestOpenConfig", ""))
        {
            // An empty packaged text counts as a missing table: Initialize logs it and returns
            // false instead of throwing. The broken table below, with a word where a number
            // belongs, throws out of Initialize.
            Assert.False(rig.Run(Config.Initialize()));
            Assert.Contains("Config Initialize, load ChestOpenConfig failed", rig.Lines);
            Assert.Null(LuckySpinConfigAccessor.INSTANCE.GetFreeSpinConfig());
        }

        using var broken = new DataRig().Package("LeagueUnlock", """[{"StyleId":"blue"}]""");
        Assert.Throws<FormatException>(() => broken.Run(Config.Initialize()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("[null]")]
    [InlineData("<html>")]
    [InlineData("""[{"id":1,"HpCost":8""")]
    [InlineData("""[{"id":1,"HpCost":"dear"}]""")]
    [InlineData("""[{"id":1,"HpCost":[1]}]""")]
    [InlineData("""[{"id":1}]""")]
    public void ABadDownloadGivesWayToThePackagedCopy(string download)
    {
        // The packaged row also leaves out most keys and is still accepted. Only a downloaded row
        // has to be complete, which is why the last case above is refused.
        using var rig = new DataRig().Package(Tuning, """[{"id":1,"HpCost":42}]""");
        rig.Download(Tuning, download).Download("map_10_00_001", download).Start();

        Assert.Equal(42, Config.GetDefConfModel().HpCost);
        Assert.NotEmpty(rig.Run(MapLoader.LoadMapInfo("10_00_001")).ball);
        // One warning is for the tuning table and one for the map, as both were given the same bad
        // text.
        Assert.Equal(2, rig.Warnings.Count(line => line.Contains("is unusable")));
    }

    [Theory]
    [InlineData("10_00_001", true)]
    [InlineData("10_00_001\n2026-01-01 WARNING forged", false)]
    [InlineData("../10_00_001", false)]
    public void ADownloadedLevelOrderNamesItsMapsPlainly(string levelId, bool taken)
    {
        using var rig = new DataRig();
        var rows = JArray.Parse(rig.Host.Catalogue.Load<string>("LevelOrderModel"));
        rows[0]["LevelId"] = levelId;
        // Marks the downloaded copy: 77 shows that it was taken, 5 that the packaged one was used.
        // One bad map name, with a line break or a path in it, rejects the whole table.
        rows[0]["Hp"] = 77;

        rig.Download("LevelOrderModel", rows.ToString()).Start();

        Assert.Equal(taken ? 77 : 5, Config.GetLevelOrderList()[0].Hp);
    }

    /// <summary>
    /// An empty text is a valid value for a text key but not for a number, and a key that is absent
    /// or null rejects the row.
    /// </summary>
    [Theory]
    [InlineData("the whole row", null, true)]
    [InlineData("a key left out", "NormalLevelFee", false)]
    [InlineData("a number left empty", "RewardFirstPass", false)]
    [InlineData("a number left null", "EnergyTotalValue", false)]
    [InlineData("a text left empty", "PrivacyUrl", true)]
    public void ADownloadedTuningRowMustGiveEveryKey(string what, string? key, bool taken)
    {
        string packaged;
        using (var plain = new DataRig()) packaged = plain.Host.Catalogue.Load<string>(Tuning);
        var row = (JObject)JArray.Parse(packaged)[0];
        row["HpCost"] = 77;
        if (what.Contains("out")) row.Remove(key!);
        else if (what.Contains("null")) row[key!] = null;
        else if (key is not null) row[key] = "";

        using var rig = new DataRig().Download(Tuning, new JArray(row).ToString()).Start();

        // The packaged text is parsed again here because the row taken from it above has been
        // altered.
        Assert.Equal(taken ? 77 : JArray.Parse(packaged)[0]["HpCost"]!.Value<int>(), Config.GetDefConfModel().HpCost);
        Assert.Equal(taken ? 0 : 1, rig.Warnings.Count(line => line.Contains("is unusable")));
    }

    [Theory]
    [InlineData("out of memory")]
    [InlineData("an I/O error")]
    [InlineData("no access")]
    [InlineData("nesting too deep")]
    [InlineData("bad text")]
    public void AFailureWhileReadingADownloadedCopyFallsBackAndSetsItAside(string failure)
    {
        // The download only has to exist, so that the newer copy is tried first; its content is
        // never used, since the reader below fails for that source.
        using var rig = new DataRig().Start().Download("Unread", "[]");
        var sources = new List<AssetLoadType>();

        var read = rig.Run(UpdatableAsset.Load("Unread", source =>
        {
            sources.Add(source);
            return Task.FromResult<string?>(source == AssetLoadType.Local ? "packaged" : Fail(failure));
        }));

        Assert.Equal("packaged", read);
        Assert.Equal([AssetLoadType.LatestLocal, AssetLoadType.Local], sources);
        Assert.Single(rig.Warnings, line => line.Contains("is unusable"));
        // The failed copy no longer counts as an update, so later loads go straight to the
        // packaged one.
        Assert.False(Service.Asset.HasPatchUpdate("Unread"));
    }

    [Fact]
    public void AnUpdateReloadsItsTablesAndAFailedReloadKeepsTheRows()
    {
        using var rig = new DataRig().Start();
        // The unknown name comes first to show that it does not keep the table after it from
        // reloading.
        List<string> updated = ["Unknown", "PropConfig"];

        rig.Download("PropConfig", """[{"id":9,"Group":[3,2,1],"Gift":"[1,2]"}]""");
        EventBus.Dispatch(EventTags.AssetsUpdated, updated);
        rig.Step(5);
        Assert.Equal([PropType.HAND], PropConfigAccessor.INSTANCE.GetLevelStartGiftPropList(9));

        // The second row's id is not a number and the packaged copy is empty, so neither source
        // can be loaded. Row 9 from the earlier update must stay, and row 1 of the bad download
        // must not slip in.
        rig.Download("PropConfig", """[{"id":1},{"id":"x"}]""").Package("PropConfig", "");
        EventBus.Dispatch(EventTags.AssetsUpdated, updated);
        rig.Step(5);
        Assert.Equal([3, 2, 1], PropConfigAccessor.INSTANCE.GetPropRemoteConfig(9).show);
        Assert.Equal([0, 0, 0], PropConfigAccessor.INSTANCE.GetPropRemoteConfig(1).show);
    }

    [Fact]
    public void AMapIsLoadedReadyForPlay()
    {
        using var rig = new DataRig().Package("map_x", """
            { "type": 2, "battleMode": "Ball8", "extra": 1, "ball": [{ "id": 8, "pos": { "x": 1, "y": -2 } }],
              "defaultShot": { "dir": { "x": 0, "y": 1, "z": 0 },
                "spin": { "x": 0.2, "y": -0.5, "z": 0.9 }, "power": 0.4 } }
            """);

        var map = rig.Run(MapLoader.LoadMapInfo("x"));

        Assert.Equal((BattleType.Boss, BattleMode.Ball8, 1), (map.type, map.battleMode, map.autoAimCueCount));
        Assert.Equal(new Vector3(1, -2, 0), map.ball[0].Pos);
        // The direction is kept, but the power of 0.4 in the text comes out as 1.
        Assert.Equal((Vector3.UnitY, 1f), (map.defaultShot.Dir, map.defaultShot.power));
        // The spin keeps its x and y while its z of 0.9 is dropped to 0.
        Assert.Equal(new Vector3(0.2f, -0.5f, 0), map.defaultShot.Spin);
        // A map is found by its name with or without the "map_" prefix.
        Assert.Equal(8, rig.Run(MapLoader.LoadMapInfo("map_x")).ball[0].id);
        Assert.Throws<FileNotFoundException>(() => rig.Run(MapLoader.LoadMapInfo("absent")));
    }

    /// <summary>Fails as reading a downloaded copy can; running out of memory is real, a text longer than any can be.</summary>
    private static string Fail(string failure) => failure switch
    {
        "out of memory" => new string('[', int.MaxValue),
        "an I/O error" => throw new IOException("The disk went away."),
        "no access" => throw new UnauthorizedAccessException(),
        "nesting too deep" => throw new InsufficientExecutionStackException(),
        _ => throw new InvalidDataException("Not a table."),
    };
}
