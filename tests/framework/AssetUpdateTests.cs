/*
 * Runs the asset service against a loopback server whose replies the tests set and whose requests
 * they read back. Publish sets up a stamp, a list and a body for each item; Start boots a rig on
 * the shared data folder with packaged copies of Tuning and Same; Update runs one round, and
 * Latest reads what the loader then finds. The folder outlives each rig, so a second Start shows
 * what was really stored. Service is reached statically, and the tests dispose one rig before they
 * start the next.
 */
using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Marvolen.Tests.Framework.LoopbackServer;

namespace Marvolen.Tests.Framework;

/// <summary>The remote update against a real server, over several starts on one data folder.</summary>
public sealed class AssetUpdateTests : IDisposable
{
    /// <summary>
    /// Tuning and Same are packaged at this version, so a round fetches them only when the list has
    /// a higher one. Other names have no packaged copy and are due even at version 0.
    /// </summary>
    private const long PackagedVersion = 3;

    private readonly TemporaryFolder folder = new();
    private readonly LoopbackServer server = new();

    private string DataFolder => Path.Combine(folder.Path, "data");

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void NewerTablesAndMapsAreFetchedAndWhatFailedIsFetchedAtTheNextStart()
    {
        // One item for each case: newer than the packaged copy, not packaged at all, no newer than
        // the packaged copy, and of a type that a round leaves alone.
        Publish(1, Item("Tuning", 4), Item("map_1", 0, "maps"), Item("Same", PackagedVersion), Item("Song", 9, "ogg"));
        // Four bytes arrive where 100 were promised, so the download breaks off and must not be
        // installed: the loader finds no map_1 below.
        server.Replies["/map_1.json"] = new Reply("half", PromisedLength: 100);
        using (var rig = Start())
        {
            Assert.Equal(["Tuning"], Update(rig));
            Assert.Equal(["served Tuning", null, "packaged Same"], Latest(rig, "Tuning", "map_1", "Same"));
            Assert.Equal(["AssetService, UpdateAssets failed, code = -1, assetId = "], rig.Warnings);
        }

        server.Replies["/map_1.json"] = new Reply("whole");
        server.Requests.Clear();
        using (var rig = Start())
        {
            Assert.Equal(["map_1"], Update(rig));
            // The stamp has not changed, so the list is not asked for again; what is still due
            // comes from the stored one.
            Assert.Equal(["/manifest.json", "/map_1.json"], server.Requests.Select(request => request.Path));
            Assert.Equal(["served Tuning", "whole"], Latest(rig, "Tuning", "map_1"));
            // With nothing left to fetch, a round sends no event at all.
            Assert.Null(Update(rig));
        }
    }

    [Fact]
    public void OneAssetCanBeFetchedOnDemand()
    {
        Publish(1, Item("Song", 9, "audio"));
        using var rig = Start();
        // The round does not fetch Song, but it stores the list that makes Song known as an
        // update.
        Update(rig);
        Assert.True(Service.Asset.HasRemoteUpdate("Song"));

        var download = Service.Asset.DownloadAsset("Song");
        rig.RunInRealTimeUntil(() => download.IsCompleted);

        Assert.True(rig.Run(download));
        Assert.False(Service.Asset.HasRemoteUpdate("Song"));
        Assert.Equal(["served Song"], Latest(rig, "Song"));
    }

    /// <summary>
    /// The paths climb out of the folder in several spellings, name a drive, take the name of the
    /// folder's own record, or name no file. The one that starts with @ would, when joined to the
    /// server's address, turn that address into user information and lead to another host.
    /// </summary>
    [Theory]
    [InlineData("/../User")]
    [InlineData("/..\\User")]
    [InlineData("/.. /User")]
    [InlineData("/C:/escaped")]
    [InlineData("@elsewhere.example/file")]
    [InlineData("/asset-version.json")]
    [InlineData("/")]
    [InlineData(null)]
    public void APathThatLeavesThePatchFolderIsRefused(string? path)
    {
        var hostile = Item("Tuning", 9);
        hostile.path = path!;
        Publish(1, hostile, Item("Honest", 1));
        using var rig = Start();

        Assert.Equal(["Honest"], Update(rig));
        // Saving directly is refused as well, so the check does not depend on the path having come
        // through a round.
        Assert.False(Service.Asset.SavePatchAsset(hostile, [1]));

        // The stamp, the list and Honest: the refused path is not even requested.
        Assert.Equal(3, server.Requests.Count);
        Assert.Contains(rig.Warnings, line => line.Contains("refused path"));
        Assert.Equal(
            ["patch/Honest.json", "patch/asset-version.json", "remote/asset-version.json", "remote/manifest.json"],
            StoredFiles());
    }

    [Fact]
    public void AnUnlistedDownloadReplacesACopyOnlyWithOneThatIsUsable()
    {
        Publish(1, Item("Tuning", 4));
        using var rig = Start();
        Update(rig);

        // An empty body counts as a failure and leaves the old copy in place. A usable one
        // replaces it, while the recorded version stays 4 in both cases.
        foreach (var (served, success, latest) in new[] { ("", false, "served Tuning"), ("newer", true, "newer") })
        {
            server.Replies["/Tuning.json"] = new Reply(served);
            bool? succeeded = null;
            Service.Asset.DownloadAsset("Tuning", (_, _, ok, _) => succeeded = ok, null);
            rig.RunInRealTimeUntil(() => succeeded is not null);

            Assert.Equal(success, succeeded);
            Assert.Equal([latest], Latest(rig, "Tuning"));
            Assert.Equal(4, Service.Asset.GetPatchVersion("Tuning")!.version);
        }
    }

    [Fact]
    public void TwoItemsOfOneFileAreNotBothTaken()
    {
        var twin = Item("Twin", 4);
        // Differs from Tuning's path only in case, which on some file systems means the same file.
        // The item listed first keeps the path.
        twin.path = "/TUNING.json";
        Publish(1, Item("Tuning", 4), twin);
        using var rig = Start();

        Assert.Equal(["Tuning"], Update(rig));
        Assert.Contains(rig.Warnings, line => line.Contains("refused path = /TUNING.json, assetId = Twin"));
        Assert.DoesNotContain(server.Requests, request => request.Path == "/TUNING.json");
    }

    [Fact]
    public void ADamagedStampEndsTheCheckAndFetchesNothingThatWasStillDue()
    {
        Publish(1, Item("Tuning", 4));
        server.Replies["/Tuning.json"] = new Reply("half", PromisedLength: 100);
        // The list is stored but its file failed, so Tuning stays due. The result is an empty list
        // and not null: the round did report, with nothing installed.
        using (var rig = Start()) Assert.Equal([], Update(rig));

        server.Replies["/manifest.json"] = new Reply("""{"asset_last_update":""");
        server.Replies["/Tuning.json"] = new Reply("served Tuning");
        server.Requests.Clear();
        using var later = Start();

        Assert.Null(Update(later));
        // Tuning could be fetched by now and is known to be due, yet the round stops at the
        // unreadable stamp and leaves it for later.
        Assert.Equal(["/manifest.json"], server.Requests.Select(request => request.Path));
        Assert.True(Service.Asset.HasRemoteUpdate("Tuning"));
    }

    /// <summary>
    /// Covers a login page in place of JSON, a value of the wrong type, a bare null, an empty body
    /// and a text cut short, then stamps that overflow a long, equal its maximum or are negative.
    /// </summary>
    [Theory]
    [InlineData("/asset-version.json", "<html>Sign in to the hotel's network</html>")]
    [InlineData("/asset-version.json", """{"items":[{"name":"Tuning","version":"new"}]}""")]
    [InlineData("/asset-version.json", "null")]
    [InlineData("/asset-version.json", "")]
    [InlineData("/manifest.json", """{"asset_last_update":""")]
    [InlineData("/manifest.json", """{"asset_last_update":99999999999999999999999}""")]
    [InlineData("/manifest.json", """{"asset_last_update":9223372036854775807}""")]
    [InlineData("/manifest.json", """{"asset_last_update":-1}""")]
    public void WhatTheServerSendsIsParsedBeforeItIsStored(string path, string nonsense)
    {
        Publish(1, Item("Tuning", 4));
        server.Replies[path] = new Reply(nonsense);
        using var rig = Start();

        Assert.Null(Update(rig));
        // Not even a sound stamp may be kept when its list is damaged: at the next start it would
        // look unchanged, and the list would not be asked for again.
        Assert.Empty(StoredFiles());
        Assert.Contains("is damaged", Assert.Single(rig.Warnings));
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData((1L << 53) + 1)]
    [InlineData(-5)]
    public void AVersionOutsideTheSaneRangeIsRefusedAndCannotPinAnAsset(long version)
    {
        // Versions run from 0 to 2 to the power of 53, up to which a double still holds each whole
        // number exactly. One above that is refused, and the other item of the list is still
        // installed.
        Publish(1, Item("Tuning", version), Item("Honest", 1));
        using (var rig = Start())
        {
            Assert.Equal(["Honest"], Update(rig));
            Assert.Contains(rig.Warnings, line => line.Contains($"refused version = {version}, assetId = Tuning"));
        }

        // The highest version allowed is still taken afterwards. Had the refused maximum been
        // recorded, no later version could have been newer.
        Publish(2, Item("Tuning", 1L << 53), Item("Honest", 1));
        using var later = Start();
        Assert.Equal(["Tuning"], Update(later));
    }

    /// <summary>
    /// The second column holds verbatim strings, so its backslashes are text that must appear in
    /// the log. In the last row a backslash of the path itself comes out doubled, which keeps it
    /// apart from an escape.
    /// </summary>
    [Theory]
    [InlineData("/map\0.json", @"/map\0.json")]
    [InlineData("/map\n2026-01-01 WARNING forged.json", @"/map\n2026-01-01 WARNING forged.json")]
    [InlineData("/map\u2028\u001b[2J\\x.json", @"/map\u2028\u001B[2J\\x.json")]
    public void ServerTextReachesTheLogEscaped(string path, string logged)
    {
        var hostile = Item("Tuning", 9);
        hostile.path = path;
        Publish(1, hostile);
        using var rig = Start();
        Update(rig);

        Assert.Contains(rig.Warnings, line => line.Contains($"refused path = {logged}"));
        // The line separator U+2028 is not a control character to .NET, so it is checked by
        // itself.
        Assert.DoesNotContain(rig.Lines, line => line.Any(letter => char.IsControl(letter) || letter == '\u2028'));
    }

    [Fact]
    public void ALongValueIsCutInTheLog()
    {
        var hostile = Item(new string('n', 5000), 9);
        // Escaping makes each of these characters longer, so a cut made only before escaping could
        // still let the line outgrow its limit.
        hostile.path = "/" + new string('\0', 5000);
        Publish(1, hostile);
        using var rig = Start();
        Update(rig);

        Assert.InRange(Assert.Single(rig.Warnings, line => line.Contains("refused path")).Length, 1, 1000);
    }

    [Theory]
    [InlineData("patch/asset-version.json")]
    [InlineData("remote/asset-version.json")]
    [InlineData("remote/manifest.json")]
    public void ADamagedStoredManifestCountsAsEmptyAndTheNextUpdateHealsIt(string file)
    {
        Publish(1, Item("Tuning", 4));
        using (var rig = Start()) Update(rig);
        // Leaves JSON that breaks off inside a name, as an interrupted write might.
        File.WriteAllText(Path.Combine(DataFolder, file), """{"items":[{"na""");

        using (var rig = Start())
        {
            Update(rig);
            // Exactly one warning: the damage is reported once, and the rest of the round goes
            // through without another.
            Assert.Contains("is damaged", Assert.Single(rig.Warnings));
        }

        // Only a further start can show that the repaired file was written to disk and reads
        // without a warning.
        using var healed = Start();
        Update(healed);
        Assert.Empty(healed.Warnings);
        Assert.Equal(["served Tuning"], Latest(healed, "Tuning"));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("http://updates.marvolen.example", 1)]
    public void NoCheckIsMadeWithoutAServerThatCanBeTrusted(string address, int warnings)
    {
        using var rig = Start(address);

        // The task is already complete although the rig has not been run. An empty address ends
        // the check silently, while plain HTTP to another host also leaves a warning.
        Assert.True(Service.Asset.RunUpdate().IsCompletedSuccessfully);
        Assert.Equal(warnings, rig.Warnings.Count());
    }

    [Fact]
    public void ARecordOfMoreItemsThanOneDownloadMayHoldIsReadAtTheNextStart()
    {
        // Listed without versions, as a server may: the record that lists them holds more than the manifest.
        var items = Enumerable.Range(0, 300).Select(index => Item($"t{index:D4}", 0)).ToArray();
        Publish(1, items);
        var manifest = JArray.FromObject(items);
        foreach (var item in manifest) ((JObject)item).Remove("version");
        var offered = new JObject { ["items"] = manifest }.ToString(Formatting.None);
        server.Replies["/asset-version.json"] = new Reply(offered);
        // The limit equals the length of the list, which therefore just fits as a download.
        var limits = new JObject { ["downloadSizeLimit"] = offered.Length };
        using (var rig = Start(limits: limits)) Assert.Equal(300, Update(rig)!.Count);
        // Makes sure of the premise: the record is longer than the limit, so reading it under the
        // download limit would lose it.
        Assert.True(new FileInfo(Path.Combine(DataFolder, "patch/asset-version.json")).Length > offered.Length);

        server.Requests.Clear();
        using var later = Start(limits: limits);
        Assert.Null(Update(later));
        Assert.Empty(later.Warnings);
        Assert.All(items, item => Assert.True(Service.Asset.HasPatchUpdate(item.name)));
        // Asking only for the stamp shows that the record was read and that none of the 300 items
        // was due again.
        Assert.Equal(["/manifest.json"], server.Requests.Select(request => request.Path));
    }

    [Fact]
    public async Task AStoppedRoundKeepsWhatItInstalledAndTheNextFetchesOnlyTheRest()
    {
        var items = Enumerable.Range(0, 40).Select(index => Item($"t{index:D2}", 1)).ToArray();
        Publish(1, items);
        // The slow replies leave time to stop the round while part of it is still under way.
        foreach (var item in items)
            server.Replies[item.path] = new Reply("served") { Pace = TimeSpan.FromMilliseconds(15) };

        var rig = Start();
        // Held in a local because it is still needed after the rig is disposed.
        var asset = Service.Asset;
        _ = asset.RunUpdate();
        rig.RunInRealTimeUntil(() => items.Count(item => asset.HasPatchUpdate(item.name)) >= 8);
        rig.Dispose();
        // The record is written in the background, so reading the file before this completes could
        // find an older state or none.
        await asset.PatchRecordWritten();

        var record = JObject.Parse(File.ReadAllText(Path.Combine(DataFolder, "patch/asset-version.json")));
        var kept = record["items"]!.Select(item => item.Value<string>("path")!).ToHashSet();
        // The lower bound shows that installed items were recorded, the upper one that the round
        // was really cut short.
        Assert.InRange(kept.Count, 8, items.Length - 4);

        // A request of the stopped round that was in flight may be heard after this.
        server.Requests.Clear();
        using var later = Start();
        Update(later);
        // Exactly the files missing from the record are requested. The prefix leaves out the stamp
        // and the list, and Distinct allows for a file that both rounds asked for.
        Assert.Equal(
            items.Select(item => item.path).Where(path => !kept.Contains(path)).Order(),
            server.Requests.Select(request => request.Path).Where(path => path.StartsWith("/t")).Distinct().Order());
        Assert.All(items, item => Assert.True(Service.Asset.HasPatchUpdate(item.name)));
    }

    [Fact]
    public void DownloadsHoldNoMoreThanTheirTotalAndFilesThatNothingListsAreRemoved()
    {
        var items = Enumerable.Range(0, 12).Select(index => Item($"t{index:D2}", 1)).ToArray();
        Publish(1, items);
        foreach (var item in items) server.Replies[item.path] = new Reply(new string('x', 6000));
        // Each file of 6000 fits the limit for one download, but at most six fit the total, since
        // seven would need 42,000. So some of the twelve must be left out.
        var limits = new JObject { ["downloadSizeLimit"] = 8000, ["downloadTotalLimit"] = 40_000 };
        var patch = Path.Combine(DataFolder, "patch");
        using (var rig = Start(limits: limits))
        {
            var held = Update(rig)!;
            Assert.InRange(held.Count, 1, items.Length - 1);
            Assert.Contains(rig.Warnings, line => line.Contains("40000 bytes"));
        }

        var files = Directory.EnumerateFiles(patch, "*", SearchOption.AllDirectories);
        // The sum covers the whole patch folder, its record included.
        Assert.InRange(files.Sum(file => new FileInfo(file).Length), 1, 40_000);
        Directory.CreateDirectory(Path.Combine(patch, "old"));
        File.WriteAllText(Path.Combine(patch, "old/map_9.json"), "left by an older round");
        // Neither file is in the record, which is what marks them for removal; the folder left
        // empty goes with its file.
        File.WriteAllText(Path.Combine(patch, "stray.json"), "left by an older round");
        server.Requests.Clear();
        using var later = Start(limits: limits);
        Update(later);

        // What was left out for lack of room is not tried again at the next start.
        Assert.DoesNotContain(server.Requests, request => request.Path.StartsWith("/t"));
        Assert.False(File.Exists(Path.Combine(patch, "stray.json")));
        Assert.False(Directory.Exists(Path.Combine(patch, "old")));
    }

    /// <summary>
    /// The new path may need a folder where a file stands, or a file where a folder stands, or may
    /// match the old path fully or but for case. The planted rows do the same with files that no
    /// record knows of.
    /// </summary>
    [Theory]
    [InlineData("/maps", "/maps/map_1.json", false)]
    [InlineData("/maps/map_1.json", "/maps", false)]
    [InlineData("/maps/map_1.json", "/MAPS/Map_1.json", false)]
    [InlineData("/maps/map_1.json", "/maps/map_1.json", false)]
    [InlineData("/maps", "/maps/map_1.json", true)]
    [InlineData("/Same.json/deeper/file", "/Same.json", true)]
    public void WhatIsInTheWayOfAListedPathGivesWayAndNoRoundFailsForGood(string first, string second, bool planted)
    {
        var (earlier, later) = (Item("Same", 5), Item("Tuning", 5));
        (earlier.path, later.path) = (first, second);
        if (planted)
        {
            // Joined by plus because the path starts with a slash: Path.Combine would take it as
            // rooted and drop the data folder.
            var file = Path.Combine(DataFolder, "patch" + first);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "planted");
        }
        else
        {
            Publish(1, earlier);
            server.Replies[first] = new Reply("served Same");
            using var rig = Start();
            Assert.Equal(["Same"], Update(rig));
        }

        // The second list no longer names Same, so once its copy has given way the loader falls
        // back to the packaged one.
        Publish(2, later);
        server.Replies[second] = new Reply("served Tuning");
        using (var rig = Start())
        {
            Assert.Equal(["Tuning"], Update(rig));
            Assert.DoesNotContain(rig.Warnings, line => line.Contains("failed"));
            Assert.Equal(["served Tuning", "packaged Same"], Latest(rig, "Tuning", "Same"));
        }

        using var third = Start();
        // Nothing is due any more, so the second round settled the conflict and did not leave it
        // to come back.
        Assert.Null(Update(third));
        Assert.Equal(["served Tuning", "packaged Same"], Latest(third, "Tuning", "Same"));
    }

    [Fact]
    public void OverRoundsOfAnyPathsThePatchFolderHoldsWhatItsRecordListsAndNoRoundFails()
    {
        // Few names of few letters, so that paths often meet: one, one in another's folder, or one but for case.
        var path = Gen.Int[0, 2].Select(pick => "aAb"[pick].ToString()).Array[1, 3]
            .Select(parts => "/" + string.Join('/', parts));
        var offer = Gen.Select(Gen.Int[0, 3].Select(pick => "PQRS"[pick].ToString()), path, Gen.Int[1, 3000]);
        // A single file has at most 3000 bytes and stays below its own limit. Four names can reach
        // 12,000 before the record is counted, so the total limit can come into play.
        var limits = new JObject { ["downloadSizeLimit"] = 4000, ["downloadTotalLimit"] = 12_000 };
        var patch = Path.Combine(DataFolder, "patch");

        // Each sample is one to three rounds of one to five offers. The samples share the folder,
        // the server and the static services, so they must run on one thread.
        offer.Array[1, 5].Array[1, 3].Sample(
            rounds =>
            {
                // Starts each sample without what the one before it stored.
                if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
                Dictionary<(string Path, long Version), string> served = [];
                for (var round = 1; round <= rounds.Length; round++)
                {
                    // A list names an item once, but its paths may still clash, which is what the
                    // rounds have to cope with.
                    var items = rounds[round - 1].DistinctBy(offered => offered.Item1).ToArray();
                    // Each body starts with its path and round, so a copy left from another round
                    // can be told apart. If two items share a path, the first body is kept.
                    foreach (var (_, file, size) in items)
                        served.TryAdd((file, round), $"{file} {round} ".PadRight(size, 'x'));
                    Publish(round, [.. items.Select(offered => Item(offered.Item1, round))]);
                    // Has to follow Publish, which writes a list with default paths; this one puts
                    // the drawn paths in its place.
                    server.Replies["/asset-version.json"] = new Reply(Manifest(
                        [.. items.Select(offered => Item(offered.Item1, round, path: offered.Item2))]));
                    foreach (var ((file, version), body) in served.Where(body => body.Key.Version == round))
                        server.Replies[file] = new Reply(body);

                    using var rig = Start(limits: limits);
                    Update(rig);
                    Assert.DoesNotContain(rig.Warnings, line => line.Contains("failed"));

                    var record = JsonUtils.FromJsonString<AssetItemModel>(
                        File.ReadAllText(Path.Combine(patch, "asset-version.json")));
                    foreach (var copy in record)
                    {
                        // No two copies may share a file, and none may lie inside another's.
                        Assert.DoesNotContain(
                            record, other => other != copy && PatchFolder.Overlap(other.path, copy.path));
                        Assert.Equal([served[(copy.path, copy.version)]], Latest(rig, copy.name));
                    }

                    var files = Directory.EnumerateFiles(patch, "*", SearchOption.AllDirectories).ToList();
                    // The folder and the record must agree both ways: no listed file is missing
                    // and no unlisted file is left, apart from the record itself.
                    Assert.Equal(
                        record.Select(copy => copy.path).Append("/asset-version.json").Order(StringComparer.Ordinal),
                        files.Select(file => "/" + Path.GetRelativePath(patch, file)).Order(StringComparer.Ordinal));
                    Assert.InRange(files.Sum(file => new FileInfo(file).Length), 1, 12_000);
                }
            },
            iter: 40,
            threads: 1);
    }

    [Fact]
    public void OneManifestCannotListAFileInsideAnothersFile()
    {
        var (outer, inner) = (Item("Tuning", 4), Item("Inner", 4));
        (outer.path, inner.path) = ("/maps", "/maps/map_1.json");
        Publish(1, outer, inner);
        // Publish sets a body only under the default path, so an item with a path of its own needs
        // its reply set here.
        server.Replies["/maps"] = new Reply("served Tuning");
        using var rig = Start();

        // The item listed first takes the path as a file, and the second, which needs a folder of
        // that name, is refused.
        Assert.Equal(["Tuning"], Update(rig));
        Assert.Contains(rig.Warnings, line => line.Contains("refused path = /maps/map_1.json, assetId = Inner"));
    }

    /// <summary>
    /// The targets are plain HTTP to another host, another scheme and the file's own path, which
    /// would redirect without end.
    /// </summary>
    [Theory]
    [InlineData("http://203.0.113.7/Tuning.json")]
    [InlineData("ftp://127.0.0.1/Tuning.json")]
    [InlineData("/Tuning.json")]

    // Plain HTTP to an address that is not this machine's by its name, though a connection to it would reach this
    // machine: the server would hear it if the redirect were tried at all.
    [InlineData("http://0.0.0.0:{port}/Elsewhere.json")]
    public void ARedirectIsFollowedOnlyToWhereTheServerItselfMayBe(string location)
    {
        Publish(1, Item("Tuning", 4), Item("Moved", 4));
        server.Replies["/Elsewhere.json"] = new Reply("served Tuning");
        var port = new Uri(server.Address).Port;
        server.Replies["/Tuning.json"] = new Reply("", 302) { Location = location.Replace("{port}", $"{port}") };
        // The counterpart: a redirect that stays on the server is followed, and the file is
        // installed as usual.
        server.Replies["/Moved.json"] = new Reply("", 301) { Location = "/elsewhere/Moved.json" };
        server.Replies["/elsewhere/Moved.json"] = new Reply("served Moved");
        using var rig = Start();

        Assert.Equal(["Moved"], Update(rig));
        Assert.Equal(["served Moved", "packaged Tuning"], Latest(rig, "Moved", "Tuning"));
        // Bounds the requests, so that the redirect to itself is given up after a few rounds.
        Assert.InRange(server.Requests.Count(request => request.Path == "/Tuning.json"), 1, 6);
        Assert.DoesNotContain(server.Requests, request => request.Path == "/Elsewhere.json");
        Assert.Contains(rig.Warnings, line => line.Contains("redirect"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALinkAtATemporaryNameLeadsNoDownloadOutOfTheDataFolder(bool atFolder)
    {
        Publish(1, Item("Tuning", 4), Item("Song", 9, "audio"));
        // Lies beside the data folder but within the temporary one, so that Dispose removes it
        // too.
        var outside = Directory.CreateDirectory(Path.Combine(folder.Path, "outside")).FullName;
        var temp = Path.Combine(DataFolder, "Temp");
        Directory.CreateDirectory(DataFolder);
        // A link in place of the whole folder has to be there before the rig starts; links at
        // single names need TempPath and so come after it.
        if (atFolder) Directory.CreateSymbolicLink(temp, outside);
        else Directory.CreateDirectory(temp);
        using var rig = Start();
        if (!atFolder)
        {
            // The names that the round and the download on demand write to, each a link to a file outside.
            foreach (var (name, version) in new[] { ("Tuning", "4_whole"), ("Song", "0"), ("Song", "staged") })
            {
                var url = $"{server.Address}/{name}.json_{version}";
                var at = Path.Combine(temp, Path.GetFileName(Service.Storage.TempPath(url)));
                // The targets do not exist yet. A write that followed a link would create one, and
                // the checks that the outside folder is empty would find it.
                File.CreateSymbolicLink(at, Path.Combine(outside, $"{name}_{version}"));
            }
        }

        Assert.Equal(["Tuning"], Update(rig));

        // A download cut short keeps its part, to carry on from it the next time.
        server.Replies["/Song.json"] = new Reply("served", PromisedLength: 100);
        // Both ways of fetching fail here, so neither may have written its part through a link.
        Assert.False(FetchOnDemand(rig, "Song"));
        Assert.False(FetchStaged(rig, "Song"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(outside));

        server.Replies["/Song.json"] = new Reply("served Song");
        Assert.True(FetchStaged(rig, "Song"));
        Assert.True(FetchOnDemand(rig, "Song"));
        Assert.Equal(["served Song", "served Tuning"], Latest(rig, "Song", "Tuning"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(outside));
    }

    /// <summary>
    /// Without a path of its own an item gets the one under which Publish sets its body.
    /// </summary>
    private static AssetItemModel Item(string name, long version, string type = "excel", string? path = null) =>
        new() { name = name, type = type, path = path ?? $"/{name}.json", version = version };

    private static string Manifest(params AssetItemModel[] items) =>
        JsonConvert.SerializeObject(new AssetConfigModel { items = items });

    /// <summary>The names that "AssetsUpdated" carried, or null if it was not sent.</summary>
    private static List<string>? Update(Rig rig)
    {
        List<string>? updated = null;
        // Subscribes before the round starts, so the event cannot be missed.
        EventBus.Subscribe<List<string>>(EventTags.AssetsUpdated, names => updated = names);
        var update = Service.Asset.RunUpdate();
        rig.RunInRealTimeUntil(() => update.IsCompleted);
        rig.Run(update);
        return updated;
    }

    private static bool FetchOnDemand(Rig rig, string name)
    {
        var download = Service.Asset.DownloadAsset(name);
        rig.RunInRealTimeUntil(() => download.IsCompleted);
        return rig.Run(download);
    }

    /// <summary>Fetches an asset the way that reports its progress, carrying on from a part that is held.</summary>
    private static bool FetchStaged(Rig rig, string name)
    {
        bool? succeeded = null;
        Service.Asset.DownloadAsset(name, (_, _, success, _) => succeeded = success, null);
        rig.RunInRealTimeUntil(() => succeeded is not null);
        return succeeded!.Value;
    }

    /// <summary>
    /// The query is lazy and loads as it is enumerated, so a caller must read it while the rig is
    /// still alive. A name without any copy gives null.
    /// </summary>
    private static IEnumerable<string?> Latest(Rig rig, params string[] names) =>
        names.Select(name => rig.Run(Service.Loader.LoadStringAsync(name, AssetLoadType.LatestLocal)));

    /// <summary>
    /// A changed list is noticed only under a changed stamp, so a test that publishes again for a
    /// later start has to pass a new one.
    /// </summary>
    private void Publish(long stamp, params AssetItemModel[] items)
    {
        foreach (var item in items) server.Replies[$"/{item.name}.json"] = new Reply($"served {item.name}");
        server.Replies["/manifest.json"] = new Reply($$"""{"asset_last_update":{{stamp}}}""");
        server.Replies["/asset-version.json"] = new Reply(Manifest(items));
    }

    private Rig Start(string? address = null, JObject? limits = null)
    {
        var settings = new JObject { ["assetServer"] = address ?? server.Address };
        settings.Merge(limits ?? []);
        var rig = new Rig(dataFolder: DataFolder, configure: options => options with { Settings = settings });
        AssetItemModel[] packaged = [Item("Tuning", PackagedVersion), Item("Same", PackagedVersion)];
        // The packaged list and texts are registered before Initialize, so they are in place when
        // the asset service starts.
        rig.Host.Catalogue.Register("asset-version", () => Manifest(packaged));
        foreach (var item in packaged) rig.Host.Catalogue.Register(item.name, () => $"packaged {item.name}");
        rig.Run(Service.Asset.Initialize());
        return rig;
    }

    /// <summary>
    /// Searches the whole temporary folder but names files relative to the data folder, so one
    /// written outside it would show up with a leading "..".
    /// </summary>
    private IEnumerable<string> StoredFiles() => Directory
        .EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(DataFolder, file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);
}
