/*
 * Checks the game's start from launch to home page, and what happens when it fails, pauses, quits
 * early or meets another system language. Tests either run a whole game through Player or build a
 * Rig and start the game on it. What happened is read back from the data folder: Analytics parses
 * the event log, Milestones narrows it to launcher events, and Saves reads the stored tables.
 * Several tests start the game more than once on the same folder, and each game must be closed
 * before the next one opens.
 */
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
            // Disposed at the end of each round, so the second launch finds the folder the first
            // one left and is no longer a new user.
            using var game = Player.Launch(dataFolder: folder.Path);
            Assert.Equal(isFirst, DataBase.User.IsNewUser);
        }

        // Other events are filtered out, but file order is kept, so both the order and the number
        // of milestones are compared.
        Assert.Equal(
            ["first_open", .. everyRun, .. everyRun],
            Analytics(folder).Select(line => $"{line["name"]}".Replace("zuv_", ""))
                .Where(name => name == "first_open" || everyRun.Contains(name)));
    }

    [Fact]
    public void EveryStartUpAndLifeCycleEventCarriesExactlyItsKeys()
    {
        using var folder = new TemporaryFolder();
        var game = Player.Launch(dataFolder: folder.Path);
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Quit();
        string[] step = ["state", "launcherTime", "msg"], totals = ["totalCoin", "totalStar", "totalCrown"];

        // Building a dictionary throws on a repeated key, so this also demands that each launcher
        // milestone was reported just once.
        var reports = Milestones(Analytics(folder)).ToDictionary(report => report.Name, report => report.Data);
        var openings = Analytics(folder).ToLookup(line => $"{line["name"]}", line => (JObject?)line["data"]);
        // An event without data counts as one with no keys.
        Assert.All(["zuv_first_open", "zuv_game_open"], name => Assert.Empty(Keys(openings[name].Single() ?? [])));
        Assert.All(
            ["zuv_game_pause", "zuv_game_resume", "zuv_game_kill"],
            name => Assert.Equal(totals, Keys(openings[name].Single()!)));

        Assert.Equal(["asset_version"], Keys(reports["zuv_launcher_asset_version"]));
        Assert.Equal(0, (long)reports["zuv_launcher_asset_version"]["asset_version"]!);
        // Key lists are compared in order, so the three totals must follow the step keys.
        Assert.Equal([.. step, .. totals], Keys(reports["zuv_launcher_finished"]));
        Assert.Equal(
            [
                ("zuv_launcher_start", "Success"),
                ("zuv_launcher_hotfix_init", "Hotfix Initialize Success"),
                ("zuv_launcher_config_loaded", "Config and DB Load Success"),
                ("zuv_launcher_res_init", "ResourceManager Initialize Success"),
                ("zuv_launcher_finished", "Launcher Success"),
                ("zuv_launcher_gohomefinish", "Load Home Page Success"),
            ],
            reports.Where(report => report.Key != "zuv_launcher_asset_version")
                .Select(report => (report.Key, $"{report.Value["msg"]}")));
        Assert.All(
            reports.Where(report => report.Key is not "zuv_launcher_asset_version" and not "zuv_launcher_finished"),
            report => Assert.Equal(step, Keys(report.Value)));
        Assert.All(reports.Values.Where(data => data.ContainsKey("state")), data => Assert.True((bool)data["state"]!));

        Assert.InRange((float)reports["zuv_launcher_gohomefinish"]["launcherTime"]!, 0.3f, 1);

        static IEnumerable<string> Keys(JObject data) => data.Properties().Select(property => property.Name);
    }

    /// <summary>
    /// FileNotFoundException derives from IOException yet expects different advice, so the choice
    /// must look at the more specific type first.
    /// </summary>
    [Theory]
    [InlineData(typeof(IOException), "Startup_Failed_Disk")]
    [InlineData(typeof(UnauthorizedAccessException), "Startup_Failed_Disk")]
    [InlineData(typeof(FileNotFoundException), "Startup_Failed_Advice")]
    [InlineData(typeof(NullReferenceException), "Startup_Failed_Safe")]
    public void OnlyAFaultOfTheInstallationIsAdvisedToInstallAgain(Type fault, string advice)
    {
        using var rig = new Rig();
        MarvolenGame.SetStage();
        // The expected error has to be announced before Show logs it.
        rig.ExpectError(fault.Name);
        StartupFailure.Show((Exception)Activator.CreateInstance(fault)!);
        rig.Step();

        Assert.Contains(rig.Root.Find<StartupFailure>()!.Descendants().OfType<Label>(), label => label.Term == advice);
    }

    /// <summary>
    /// The broken version file stops the start before the launcher's first milestone, hence false.
    /// A broken LeagueUnlock table lets the sequence begin and then fails it.
    /// </summary>
    [Theory]
    [InlineData("asset-version", "{", "end", false)]
    [InlineData("LeagueUnlock", "", "Bootstrap, Config Initialize failed", true)]
    [InlineData("LeagueUnlock", "[1]", "LeagueUnlock", true)]
    public void AFailedStartSaysWhyAndExitsWithTheSavesUntouched(
        string asset, string text, string reason, bool wasSequenceStarted)
    {
        using var folder = new TemporaryFolder();
        Player.Launch(dataFolder: folder.Path).Quit();
        // A healthy run first leaves real saves and a log, giving the failed start something to
        // damage and a count of reports to skip.
        var (saves, earlierReports) = (Saves(folder), Analytics(folder).Count());

        using var rig = new Rig(dataFolder: folder.Path);
        rig.ExpectError(reason);
        // Replaces the asset's text, which must happen before Start reads it.
        rig.Host.Catalogue.Register(asset, () => text);
        MarvolenGame.Start();
        rig.Advance(3);
        // Pausing normally saves. After a failed start it must not, or half-loaded data would
        // overwrite the good files.
        rig.Host.SetPaused(true);
        rig.Host.SetPaused(false);

        var shown = rig.Root.Find<StartupFailure>()!.Descendants().OfType<Label>();
        Assert.Contains(shown, label => label.Text.Contains(reason));
        Assert.Contains(shown, label => label.Term == "Startup_Failed_Advice");
        Assert.False(ResourceManager.battleResPreloaded);
        rig.RunUntil(() => rig.Host.ExitCode is not null);
        // A quit after the game has ended itself must leave the exit code as it was.
        rig.Host.Quit();

        Assert.Equal(StartupFailure.ExitCode, rig.Host.ExitCode);
        Assert.False(UIController.IsOpen(ViewId.HomeView));
        Assert.Equal(saves, Saves(folder));

        // The log is appended to across runs, so the lines of the healthy run are skipped.
        var milestones = Milestones(Analytics(folder).Skip(earlierReports)).ToLookup(report => report.Name);
        Assert.Equal(wasSequenceStarted, milestones.Contains("zuv_launcher_start"));
        Assert.DoesNotContain(milestones, report => report.Key
            is "zuv_launcher_config_loaded" or "zuv_launcher_res_init" or "zuv_launcher_gohomefinish");
        var failures = milestones["zuv_launcher_finished"].Select(report => report.Data).ToList();
        // A failure is reported through launcher_finished with state false, and only if the
        // sequence had begun.
        Assert.Equal(wasSequenceStarted ? 1 : 0, failures.Count);
        Assert.All(failures, data => Assert.False((bool)data["state"]!));
        Assert.All(failures, data => Assert.Contains(reason, $"{data["msg"]}"));
    }

    [Fact]
    public void PausingAndQuittingBeforeTheTablesHaveLoadedIsHarmless()
    {
        using var folder = new TemporaryFolder();
        // Start, unlike Launch, returns before the start-up is complete, so the pause and quit
        // arrive with no tables loaded. Nothing may be written then.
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

        // The frame counts lie close together early on and then spread out, to cut the start at
        // many stages. The runs share one folder, so anything harmful left by one would reach the
        // next.
        foreach (var frames in (int[])[1, 2, 3, 4, 6, 8, 10, 12, 14, 30, 70, 80, 90])
        {
            using var game = Player.Start(dataFolder: folder.Path);
            game.Step(frames);
            game.Host.Quit();
            Assert.Null(game.Host.ExitCode);
        }

        // The folder must still allow a complete launch after all the interrupted ones.
        using var afterwards = Player.Launch(dataFolder: folder.Path);
    }

    /// <summary>
    /// An absence of 25 seconds is still short and 26 is too long; the timeout is heard before the
    /// resume.
    /// </summary>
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
        // Adding the difference sets the balance to exactly 987654, a number easy to find in the
        // saved text.
        DataBase.Item.IncreaseCoin(987_654 - DataBase.Item.GetCoinCount());

        game.Host.SetPaused(true);
        // Read while still paused, so the save must have been made by the pause itself and not by
        // the resume.
        Assert.Contains("987654", game.Host.Storage.ReadText("Item"));
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Host.SetPaused(false);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void TheLanguageFollowsTheSystemUntilThePlayerChoosesOne()
    {
        using var folder = new TemporaryFolder();

        // The calls share a folder and their order matters. French falls back to English, and the
        // Chinese variants become zh-CN. The fourth call still reports zh-CN because the choice is
        // made after reading; only the fifth start shows that it was kept.
        Assert.Equal("en", StartIn("fr"));
        Assert.Equal("zh-CN", StartIn("zh-SG"));
        Assert.Equal("zh-CN", StartIn("zh"));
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
        // The second table lists its columns in another order, so cells must be matched by header.
        // Its empty zh-CN cell leaves the old text standing, and a term it lacks keeps its values.
        LocalizeManager.UseLocalizationCsv("Term,zh-CN,en\nChanged,,new");

        string[] terms = ["Kept", "Changed"];
        Assert.Equal(["kept", "new"], terms.Select(term => rig.Host.Terms.Get(term)));
        LocalizeManager.CurrentLanguage = "zh-CN";
        Assert.Equal(["留", "旧"], terms.Select(term => rig.Host.Terms.Get(term)));
    }

    /// <summary>
    /// Lazy: the file is read again at each enumeration, so a result counts the lines present at
    /// that moment.
    /// </summary>
    private static IEnumerable<JObject> Analytics(TemporaryFolder folder) =>
        File.ReadLines(Path.Combine(folder.Path, EventHelper.FileName)).Select(JObject.Parse);

    /// <summary>
    /// Launcher events must carry data; one without it would give a null here and fail in the test
    /// that reads it.
    /// </summary>
    private static IEnumerable<(string Name, JObject Data)> Milestones(IEnumerable<JObject> analytics) =>
        from line in analytics
        let name = $"{line["name"]}"
        where name.StartsWith("zuv_launcher", StringComparison.Ordinal)
        select (name, (JObject)line["data"]!);

    /// <summary>
    /// Files not yet written are left out, so an empty result means that nothing was saved.
    /// Comparing two results compares paths and full texts.
    /// </summary>
    private static Dictionary<string, string> Saves(TemporaryFolder folder) => Enum.GetNames<Tables>()
        .Select(table => Path.Combine(folder.Path, table))
        .Where(File.Exists)
        .ToDictionary(file => file, File.ReadAllText);
}
