using System.Diagnostics;
using System.Text.RegularExpressions;
using CsCheck;
using Marvolen.Desktop;
using Marvolen.Tests.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.DB;
using Tavrino.UI.Common.Btn;
using Tavrino.UI.Setting;
using static Marvolen.Tests.Framework.LoopbackServer;

namespace Marvolen.Tests.Desktop;

/// <summary>
/// A server on loopback that puts hostile text in every field of a download that the game may log, and the log file
/// that the desktop game writes, over two starts and a tap on the privacy page.
/// </summary>
public sealed partial class DownloadLogTests
{
    private const string Tuning = "Default_RemoteConfig";
    private const string FirstMap = "map_10_00_001";
    private const string GuideMap = "map_10_00_000";
    private const string Leagues = "LeagueUnlock";
    private const string LevelOrder = "LevelOrderModel";
    private const string Props = "PropConfig";
    private const string TrialsVariable = "MARVOLEN_LOG_TRIALS";
    private const int ShortFormTrials = 6;

    private static readonly TimeSpan RoundTime = TimeSpan.FromSeconds(0.7);

    /// <summary>Each on its own a way to start a line of the log, or to make one look like another.</summary>
    private static readonly string[] Forgeries =
    [
        "\n2026-03-02 09:00:00.000 Error   forged",
        "\r\n2026-03-02 09:00:00.000 Warning forged",
        "\r2026-03-02 09:00:00.000 Info    forged",
        "\u2028forged\u2029forged\u0085forged\u000Bforged\u000Cforged",
        "\u001B[2K\u001B[1Gforged\0\u007F\u202Edegrof",
        "\"}\n{\"x\":\"forged",
    ];

    private static readonly Gen<string> Hostile = Gen.OneOf(
        Gen.String[Gen.Char, 0, 80],
        Gen.Select(Gen.Int[0, Forgeries.Length - 1], Gen.Int[4_000, 40_000], (forgery, length) =>
            new string('x', length) + Forgeries[forgery] + new string('y', length)));

    /// <summary>Each forgery in every asset, and two of them in the stamp and in the version manifest.</summary>
    public static TheoryData<int, int, bool> Planted()
    {
        var planted = new TheoryData<int, int, bool> { { 0, 1, true }, { 1, 2, true } };
        for (var forgery = 0; forgery < Forgeries.Length; forgery++) planted.Add(forgery, 0, forgery % 2 == 0);
        return planted;
    }

    /// <summary>
    /// Whatever a download holds, every entry of the journal is one line of the file: nothing that came from outside
    /// starts a line, splits one or puts a control character in it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Planted))]
    public void AForgeryInADownloadStaysInsideItsLineOfTheLog(int forgery, int where, bool isAddress) =>
        Check(Forgeries[forgery], where, isAddress);

    /// <inheritdoc cref="AForgeryInADownloadStaysInsideItsLineOfTheLog"/>
    /// <remarks><see cref="TrialsVariable"/> asks for a longer run than the short form.</remarks>
    [Fact]
    public void WhateverADownloadHoldsEachEntryOfTheLogIsOneLineOfItsOwn()
    {
        var trials = long.TryParse(Environment.GetEnvironmentVariable(TrialsVariable), out var asked)
            ? asked
            : ShortFormTrials;
        Gen.Select(Hostile, Gen.Int[0, 2], Gen.Bool).Sample(
            Check,
            iter: trials,
            threads: 1,
            print: args => $"{JsonConvert.ToString(args.Item1[..Math.Min(args.Item1.Length, 200)])} at {args.Item2}");
    }

    private static void Check(string text, int where, bool isAddress)
    {
        var (entries, lines) = Play(text, where, isAddress);
        Assert.Equal(entries, lines.Length);
        Assert.All(lines, line => Assert.Matches(EntryHead(), line));
        Assert.DoesNotContain(lines, line => line.Any(IsBreaking));
    }

    /// <summary>Plays two starts against a server that plants the text.</summary>
    /// <param name="where">0: every asset; 1: the stamp; 2: the version manifest.</param>
    /// <param name="isAddress">Whether the privacy address is a web address that ends in the text.</param>
    /// <returns>How many entries the journal had, and the lines of the file.</returns>
    private static (int Entries, string[] Lines) Play(string text, int where, bool isAddress)
    {
        using var folder = new TemporaryFolder();
        using var server = new LoopbackServer();
        Publish(server, text, where, isAddress ? "http://127.0.0.1:9/privacy?" + text : text);

        var entries = 0;
        for (var start = 1; start <= 2; start++)
        {
            using var log = GameLog.Open(folder.Path);
            using var game = Player.Start(dataFolder: folder.Path, configure: options => options with
            {
                Settings = new JObject { ["assetServer"] = server.Address },
                OpenInBrowser = UserDesktop.OpenInBrowser,
            });
            GameLog.Keep(game.Host.Journal, log);

            // A league's name is a term of the language table, and a name that is not one is said so.
            game.ExpectError("Terms: no term");
            game.Host.Journal.Written += (_, _) => Interlocked.Increment(ref entries);

            // A round that fetches assets ends in "AssetsUpdated"; one that ends at the stamp or manifest, in silence.
            var updated = false;
            EventBus.Subscribe<List<string>>(EventTags.AssetsUpdated, _ => updated = true);
            var watch = Stopwatch.StartNew();
            game.RunInRealTimeUntil(() => where == 0
                ? updated
                : Asked(server, "/manifest.json") == start && watch.Elapsed > RoundTime);
            game.ReachMap().Tap(nameof(HomeSettingBtn)).WaitFor(ViewId.SettingView).Tap("Setting_Privacy");
            game.Tap("Close").WaitUntilGone<SettingView>().Tap("Level 1").WaitFor(ViewId.LevelStartPopViewV3);
            DataBase.Battle.GuideLevelPass = true;
            DataBase.SaveNow();
        }

        var written = File.ReadAllText(Path.Combine(folder.Path, GameLog.FileName));
        return (entries, written.Split('\n')[..^1]);
    }

    /// <summary>Offers newer versions of some packaged assets, and a new one, each holding the text.</summary>
    private static void Publish(LoopbackServer server, string text, int where, string privacyAddress)
    {
        Dictionary<string, AssetItemModel> packaged;
        Dictionary<string, string> texts;
        string[] names = [Tuning, FirstMap, GuideMap, Leagues, LevelOrder, Props];
        using (var rig = new Rig())
        {
            var manifestText = rig.Host.Catalogue.Load<string>("asset-version");
            var manifest = JsonConvert.DeserializeObject<AssetConfigModel>(manifestText)!;
            packaged = manifest.items!.ToDictionary(item => item!.name, item => item!);
            texts = names.ToDictionary(name => name, rig.Host.Catalogue.Load<string>);
        }

        var tuning = JArray.Parse(texts[Tuning]);
        tuning[0]!["PrivacyUrl"] = privacyAddress;
        var map = JObject.Parse(texts[FirstMap]);
        map["type"] = text;
        var leagues = JArray.Parse(texts[Leagues]);
        leagues[0]!["LeagueId"] = text;

        var items = names.Select(name => new AssetItemModel
        {
            name = name,
            type = packaged[name].type,
            path = packaged[name].path,
            version = packaged[name].version + 1,
        }).ToList();
        items.Add(new AssetItemModel { name = text, type = "maps", path = $"/maps/{text}.json", version = 1 });
        var replies = new Dictionary<string, Reply>
        {
            [Tuning] = new(tuning.ToString()),
            [FirstMap] = new(map.ToString()),
            [GuideMap] = new(text),
            [Leagues] = new(leagues.ToString()),
            [LevelOrder] = new("", 302) { Location = text },
            [Props] = new("", 404) { Reason = text },
        };
        foreach (var item in items) server.Replies[item.path] = replies.GetValueOrDefault(item.name, new(text));

        var offered = JsonConvert.SerializeObject(new AssetConfigModel { items = [.. items] });
        server.Replies["/manifest.json"] = new(where == 1
            ? JsonConvert.SerializeObject(new { asset_last_update = text })
            : """{"asset_last_update":1}""");
        server.Replies["/asset-version.json"] = new(where == 2 ? offered.Replace("\"version\"", text) : offered);
    }

    private static int Asked(LoopbackServer server, string path) =>
        server.Requests.Count(request => request.Path == path);

    private static bool IsBreaking(char letter) =>
        (char.IsControl(letter) && letter != '\t') || letter is '\u2028' or '\u2029';

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (Info   |Warning|Error  ) ")]
    private static partial Regex EntryHead();
}
