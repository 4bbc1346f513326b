using System.Diagnostics;
using Framework.DB;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Marvolen.Tests.Desktop;

/// <summary>The real game, killed at random moments around a claim that pays in one file and marks in another.</summary>
public sealed class RewardKillTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Set by <c>./workbench kills N</c> for the full count; the short form kills a few times.</summary>
    public const string KillsVariable = "MARVOLEN_KILLS";

    private const int ShortFormKills = 3;
    private static readonly TimeSpan LatestKill = TimeSpan.FromSeconds(4);

    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder prepared = new();

    [Fact]
    public void Killed_around_a_sign_in_claim_it_keeps_the_claim_and_its_gift_whole_or_not_at_all()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out var asked) ? asked : ShortFormKills;
        var claim = Landmarks.Find().SignIn;
        var random = new Random(kills);

        // A returning player, for whom the next start has the day's gift ready.
        using (var first = new GameProcess(prepared.Path, display.Name))
        {
            first.WaitForHome();
            Assert.Equal(0, first.EndWith("TERM"));
        }

        var before = SignInState(prepared.Path);
        var outcomes = new Dictionary<string, int>();
        for (var kill = 0; kill < kills; kill++)
        {
            using var userData = new TemporaryFolder();
            CopyFolder(GameProcess.FolderIn(prepared.Path), GameProcess.FolderIn(userData.Path));
            using (var game = new GameProcess(userData.Path, display.Name))
            {
                // The pop-up takes a tap only once it has come in, so the kill falls before, in or after the claim.
                game.WaitForHome();
                var killAt = LatestKill * random.NextDouble();
                for (var watch = Stopwatch.StartNew(); watch.Elapsed < killAt; Thread.Sleep(50)) display.Click(claim);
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

        output.WriteLine($"{kills} kills: {string.Join(", ", outcomes.Select(pair => $"{pair.Value} {pair.Key}"))}");
        Assert.Equal(kills, outcomes.GetValueOrDefault("applied") + outcomes.GetValueOrDefault("absent"));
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

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
