using System.Diagnostics;
using Framework.DB;
using Newtonsoft.Json.Linq;
using Tavrino.DB;
using Xunit.Abstractions;

namespace Marvolen.Tests.Desktop;

/// <summary>The real game, killed at random moments around a claim that pays in one file and marks in another.</summary>
public sealed class RewardKillTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Asks for more kills, such as <c>MARVOLEN_KILLS=20</c>; the short form kills a few times.</summary>
    public const string KillsVariable = "MARVOLEN_KILLS";

    private const int ShortFormKills = 3;

    // Over this many kills spread from the home screen to well past the claim, some must fall on each side of it.
    private const int KillsThatMustFindBoth = 10;

    private static readonly TimeSpan ClickPause = TimeSpan.FromMilliseconds(50);

    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder prepared = new();

    [Fact]
    public void Killed_around_a_sign_in_claim_it_keeps_the_claim_and_its_gift_whole_or_not_at_all()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out var asked) ? asked : ShortFormKills;
        var claim = Landmarks.Find().SignIn;
        var random = new Random(kills);

        // A player past the first level, whom a start on a later day greets with the day's gift.
        using (var first = Player.Launch(dataFolder: GameProcess.FolderIn(prepared.Path)))
        {
            first.SkipToLevel(3).GoHome();
            DataBase.System.SkipNetwork = true;
            first.Quit();
        }

        var before = SignInState(prepared.Path);
        var claimedAfter = TimeToClaim(claim, before);
        var outcomes = new Dictionary<string, int>();
        for (var kill = 0; kill < kills; kill++)
        {
            using var userData = Copy(prepared.Path);
            using (var game = new GameProcess(userData.Path, display.Name))
            {
                // The pop-up takes a tap only once it has come in, so the kill falls before, in or after the claim.
                game.WaitForHome();
                var killAt = 2 * claimedAfter * (kill + random.NextDouble()) / kills;
                for (var watch = Stopwatch.StartNew(); watch.Elapsed < killAt; Thread.Sleep(ClickPause)) display.Click(claim);
                game.Kill();
            }

            using (var next = new GameProcess(userData.Path, display.Name))
            {
                next.WaitForHome();
                Assert.Equal(0, next.EndWith("TERM"));
                Assert.Empty(next.Complaints);
                Assert.DoesNotContain("failed", next.Log);
            }

            var after = SignInState(userData.Path);
            var outcome = (after.Coins != before.Coins, after.Flag != before.Flag) switch
            {
                (true, true) => "applied",
                (false, false) => "absent",
                (true, false) => "paid, not marked",
                (false, true) => "marked, not paid",
            };
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        output.WriteLine($"claimed {claimedAfter.TotalSeconds:0.0} s after home; {kills} kills: " +
            string.Join(", ", outcomes.Select(pair => $"{pair.Value} {pair.Key}")));
        Assert.Equal(kills, outcomes.GetValueOrDefault("applied") + outcomes.GetValueOrDefault("absent"));
        if (kills >= KillsThatMustFindBoth) Assert.Equal(2, outcomes.Count);
    }

    /// <summary>Clicks the claim from the home screen on until the files hold it, and answers how long that took.</summary>
    private TimeSpan TimeToClaim(Vector2 claim, (long Coins, int Flag) before)
    {
        using var userData = Copy(prepared.Path);
        using var game = new GameProcess(userData.Path, display.Name);
        game.WaitForHome();
        var watch = Stopwatch.StartNew();
        game.WaitUntil(
            () =>
            {
                display.Click(claim);
                Thread.Sleep(ClickPause);
                return SignInState(userData.Path) is var now && now.Flag != before.Flag && now.Coins != before.Coins;
            },
            "the claim of the day's gift");
        return watch.Elapsed;
    }

    public void Dispose()
    {
        display.Dispose();
        prepared.Dispose();
    }

    private static (long Coins, int Flag) SignInState(string userData)
    {
        var files = new FileStore(GameProcess.FolderIn(userData));
        var coins = JObject.Parse(files.ReadText(nameof(Tables.Item))!)["ownItemList"]!
            .Where(stack => (int)stack["type"]! == 1).Sum(stack => (long)stack["count"]!);
        return (coins, (int)JObject.Parse(files.ReadText(nameof(Tables.SevenSignIn))!)["signInFlag"]!);
    }

    private static TemporaryFolder Copy(string from)
    {
        var copy = new TemporaryFolder();
        var (source, target) = (GameProcess.FolderIn(from), GameProcess.FolderIn(copy.Path));
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        return copy;
    }
}
