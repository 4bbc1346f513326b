using Framework.DB;
using Marvolen.Companion;
using Newtonsoft.Json.Linq;
using Tavrino.DB;
using Tavrino.Shell;

namespace Marvolen.Tests.Game.Shell;

/// <summary>Starting, failing to start, pausing and quitting.</summary>
public sealed class GameLauncherTests
{
    [Fact]
    public void MilestonesAreReportedInOrderAndOnlyTheFirstRunIsAFirstOpen()
    {
        using var folder = new TemporaryFolder();
        string[] everyRun =
        [
            "game_open", "launcher_start", "launcher_asset_version", "launcher_hotfix_init", "launcher_config_loaded",
            "launcher_res_init", "launcher_finished", "launcher_gohomefinish",
        ];

        foreach (var isFirst in (bool[])[true, false])
        {
            using var game = Player.Launch(dataFolder: folder.Path);
            Assert.Equal(isFirst, DataBase.User.IsNewUser);
        }

        Assert.Equal(
            ["first_open", .. everyRun, .. everyRun],
            Analytics(folder).Select(line => $"{line["name"]}".Replace("zuv_", ""))
                .Where(name => name == "first_open" || everyRun.Contains(name)));
    }

    [Theory]
    [InlineData("asset-version", "{", "end")]
    [InlineData("LeagueUnlock", "", "Bootstrap, Config Initialize failed")]
    [InlineData("LeagueUnlock", "[1]", "LeagueUnlock")]
    public void AFailedStartSaysWhyAndExitsWithTheSavesUntouched(string asset, string text, string reason)
    {
        using var folder = new TemporaryFolder();
        Player.Launch(dataFolder: folder.Path).Quit();
        var saves = Saves(folder);

        using var rig = new Rig(dataFolder: folder.Path);
        rig.ExpectError(reason);
        rig.Host.Catalogue.Register(asset, () => text);
        MarvolenGame.Start();
        rig.Advance(3);
        rig.Host.SetPaused(true);
        rig.Host.SetPaused(false);

        var shown = rig.Root.Find<StartupFailure>()!.Descendants().OfType<Label>();
        Assert.Contains(shown, label => label.Text.Contains(reason));
        rig.RunUntil(() => rig.Host.ExitCode is not null);
        rig.Host.Quit();

        Assert.Equal(StartupFailure.ExitCode, rig.Host.ExitCode);
        Assert.False(UIController.IsOpen(ViewId.HomeView));
        Assert.Equal(saves, Saves(folder));
    }

    [Fact]
    public void PausingAndQuittingBeforeTheTablesHaveLoadedIsHarmless()
    {
        using var folder = new TemporaryFolder();
        var game = Player.Start(dataFolder: folder.Path);

        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Quit();

        Assert.Empty(Saves(folder));
    }

    [Fact]
    public void QuittingAtAnyMomentOfTheStartIsAnOrderlyEnd()
    {
        using var folder = new TemporaryFolder();

        foreach (var frames in (int[])[1, 2, 3, 4, 6, 8, 10, 12, 14, 30, 70, 80, 90])
        {
            using var game = Player.Start(dataFolder: folder.Path);
            game.Step(frames);
            game.Host.Quit();
            Assert.Null(game.Host.ExitCode);
        }

        using var afterwards = Player.Launch(dataFolder: folder.Path);
    }

    [Theory]
    [InlineData(25, "pause resume")]
    [InlineData(26, "pause timeout resume")]
    public void GoingToTheBackgroundSavesAndALongAbsenceTimesOut(int seconds, string expected)
    {
        using var game = Player.Launch();
        List<string> heard = [];
        EventBus.Subscribe(EventTags.ON_GAME_PAUSE, () => heard.Add("pause"));
        EventBus.Subscribe(EventTags.ApplicationPauseTimeout, () => heard.Add("timeout"));
        EventBus.Subscribe(EventTags.ON_GAME_RESUME, () => heard.Add("resume"));
        DataBase.Item.IncreaseCoin(987_654 - DataBase.Item.GetCoinCount());

        game.Host.SetPaused(true);
        Assert.Contains("987654", game.Host.Storage.ReadText("Item"));
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Host.SetPaused(false);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void TheLanguageFollowsTheSystemUntilThePlayerChoosesOne()
    {
        using var folder = new TemporaryFolder();

        Assert.Equal("en", StartIn("fr"));
        Assert.Equal("zh-CN", StartIn("zh-CN", choice: "en"));
        Assert.Equal("en", StartIn("zh-CN"));

        string StartIn(string system, string? choice = null)
        {
            using var rig = new Rig(dataFolder: folder.Path, configure: host => host with { SystemLanguage = system });
            MarvolenGame.SetStage();
            var atStart = LocalizeManager.CurrentLanguage;
            if (choice is not null) LocalizeManager.CurrentLanguage = choice;
            return atStart;
        }
    }

    [Fact]
    public void AnUpdatedLanguageTableIsMergedOverThePackagedOne()
    {
        using var rig = new Rig();
        LocalizeManager.UseLocalizationCsv("Term,en,zh-CN\nKept,kept,留\nChanged,old,旧");
        LocalizeManager.UseLocalizationCsv("Term,zh-CN,en\nChanged,,new");

        string[] terms = ["Kept", "Changed"];
        Assert.Equal(["kept", "new"], terms.Select(term => rig.Host.Terms.Get(term)));
        LocalizeManager.CurrentLanguage = "zh-CN";
        Assert.Equal(["留", "旧"], terms.Select(term => rig.Host.Terms.Get(term)));
    }

    private static IEnumerable<JObject> Analytics(TemporaryFolder folder) =>
        File.ReadLines(Path.Combine(folder.Path, EventHelper.FileName)).Select(JObject.Parse);

    private static Dictionary<string, string> Saves(TemporaryFolder folder) => Enum.GetNames<Tables>()
        .Select(table => Path.Combine(folder.Path, table))
        .Where(File.Exists)
        .ToDictionary(file => file, File.ReadAllText);
}
