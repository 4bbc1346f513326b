/*
 * Runs the engine's host through a Rig and checks what it promises to code living on it: state
 * kept per host, continuations on the main thread, the order of node life stages, stored
 * preferences and rolling log files. Tests of nodes act on the tree, advance the rig with Step and
 * read the entries a Diarist recorded. Tests of storage start several rigs in turn on one data
 * folder, so that each start sees what the previous one left.
 */
using Marvolen.Tests.Game.Data;

namespace Marvolen.Tests.Engine;

public sealed class HostTests
{
    /// <summary>
    /// Static, yet its value belongs to the current host: the factory makes an empty list for a
    /// host, so a note from one rig must not show up in the next.
    /// </summary>
    private static readonly PerHost<List<string>> Notes = new(() => []);

    [Fact]
    public void A_new_host_starts_afresh()
    {
        using (new Rig()) Notes.Value.Add("first");
        using (new Rig()) Assert.Empty(Notes.Value);
    }

    [Fact]
    public async Task Hosts_side_by_side_share_nothing()
    {
        // Used twice. The first meeting makes sure both rigs are alive before either writes; the
        // second makes sure both have written before either reads, so a shared list would be seen
        // to hold two names.
        using var bothRunning = new Barrier(2);

        string[] Play(string name)
        {
            using var rig = new Rig();
            bothRunning.SignalAndWait();
            // The pool thread has no rig of its own, so the note must land in the host of the
            // thread that started the task.
            var fromThePool = Task.Run(() => Notes.Value.Add(name));
            rig.RunInRealTimeUntil(() => fromThePool.IsCompleted);
            bothRunning.SignalAndWait();
            return [.. Notes.Value];
        }

        // LongRunning asks for a separate thread, so the two players blocked at the barrier do not
        // take up pool threads that the tasks they start may need.
        Task<string[]> OnItsOwnThread(string name) =>
            Task.Factory.StartNew(() => Play(name), TaskCreationOptions.LongRunning);

        Assert.Equal([["left"], ["right"]], await Task.WhenAll(OnItsOwnThread("left"), OnItsOwnThread("right")));
    }

    [Fact]
    public void Work_from_another_thread_continues_on_the_main_one_and_its_failure_is_logged()
    {
        using var rig = new Rig();
        rig.ExpectError("out of chalk");
        var resumedOn = 0;

        async Task Work()
        {
            // Finishes on a pool thread, so without the host's help the rest of the method could
            // resume there.
            await Task.Run(() => Thread.Sleep(10));
            resumedOn = Environment.CurrentManagedThreadId;
            throw new InvalidOperationException("out of chalk");
        }

        Work().Detach();
        // The continuation needs the main loop to turn, so the rig is run until the failure has
        // reached its errors; blocking on the task instead would never let it resume.
        rig.RunInRealTimeUntil(rig.Errors.Any);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void A_node_hears_each_stage_of_its_life_in_order_and_settles_up_before_the_last_save()
    {
        using var rig = new Rig();
        // The parent starts inactive to separate creation from enabling: the node is enabled once
        // the parent is switched on.
        var parent = rig.Root.Add(new Node { Active = false });
        var node = parent.Add(new Diarist());
        // Subscribed from outside, this stands for the last save. It must come after the node's
        // own quitting stage, so that what the node settles there is still saved.
        rig.Host.Quitting += () => node.Entries.Add("saved");

        parent.Active = true;
        rig.Step();
        rig.Host.Quit();
        parent.Destroy();
        rig.Step();

        Assert.Equal(["create", "enable", "start", "update", "quitting", "saved", "disable", "destroy"], node.Entries);
    }

    [Theory]
    [InlineData(false, "create")]
    [InlineData(true, "create enable")]
    public void A_node_that_is_switched_while_it_is_created_hears_only_the_outcome(bool endsActive, string expected)
    {
        using var rig = new Rig();
        // Switching off and on again yields create and enable with no disable between; switching
        // off twice yields create alone.
        var node = rig.Root.Add(new Diarist { SwitchesOnCreate = [false, endsActive] });
        Assert.Equal(expected, string.Join(' ', node.Entries));
    }

    [Fact]
    public void A_child_that_is_moved_away_while_its_parent_is_destroyed_lives_on()
    {
        using var rig = new Rig();
        var (first, second) = (new Node(), new Node());
        // Moves the second child to the root while the parent is still working through its
        // children, so the destruction has to cope with a child list that changes under it.
        first.Destroyed += () => rig.Root.Add(second);
        rig.Root.Add(new Node { first, second }).Destroy();
        Assert.True(second.IsActiveInTree);
    }

    [SmallDiskFact]
    public void A_write_that_fails_leaves_no_draft_behind()
    {
        using var disk = new SmallDisk();
        disk.Fill();
        var files = new FileStore(disk.Path);

        // The text is 65,536 characters, and the disk is already full. The folder must then show
        // the filler alone: neither the target nor a partly written draft.
        Assert.IsType<IOException>(Record.Exception(() => files.WriteText("taken", new string('x', 1 << 16))));
        Assert.Equal(["filler"], Directory.GetFileSystemEntries(disk.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file()
    {
        using var folder = new TemporaryFolder();
        using (var first = new Rig(dataFolder: folder.Path))
        {
            first.Host.Preferences.Set("runs", 3);
            // A text that looks like a point in time must come back letter for letter, not
            // converted by the JSON reader.
            first.Host.Preferences.Set("since", "2026-03-02T09:00:00Z");
            first.Host.Quit();
        }

        using (var second = new Rig(dataFolder: folder.Path))
        {
            Assert.Equal(3, second.Host.Preferences.Get("runs", 0));
            Assert.Equal("2026-03-02T09:00:00Z", second.Host.Preferences.Get("since", ""));
            // Leaves JSON that breaks off after a key. The third start must fall back to the
            // default instead of failing or recalling the earlier 3.
            second.Host.Storage.WriteText("Preferences", "{\"runs\":");
        }

        using var third = new Rig(dataFolder: folder.Path);
        Assert.Equal(0, third.Host.Preferences.Get("runs", 0));
    }

    [Theory]
    [InlineData("{\"runs\":", true)]
    [InlineData("[3]", true)]
    [InlineData("\"runs\"", true)]
    [InlineData("{\"skipNetwork\":true}", false)]
    public void Damaged_preferences_are_kept_aside_and_those_that_only_lack_keys_load(string text, bool isDamaged)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "Preferences"), text);
        using var rig = new Rig(dataFolder: folder.Path);

        // The key is present just in the undamaged case, so the value read is true there and the
        // default false in the others. An array or a bare string is valid JSON but counts as
        // damaged, since it holds no keys.
        Assert.Equal(!isDamaged, rig.Host.Preferences.Get("skipNetwork", false));
        rig.Host.Preferences.Set("runs", 4);
        // Writes the preferences out at once; the copy checked below must still hold the text as
        // found, not the new values.
        rig.Host.Preferences.Sync();

        var copy = Path.Combine(folder.Path, "Preferences.broken-1");
        Assert.Equal(isDamaged, File.Exists(copy));
        if (isDamaged) Assert.Equal(text, File.ReadAllText(copy));
        Assert.Equal(isDamaged ? 1 : 0, rig.Warnings.Count(line => line.Contains("kept as Preferences.broken-1")));
        Assert.Contains("\"runs\":4", rig.Host.Storage.ReadText("Preferences"));
    }

    /// <summary>Preferences in another encoding keep their values; larger than any the game writes, they start empty.</summary>
    [Theory]
    [InlineData(1200, true, 1)]
    [InlineData(1200, false, 1)]
    [InlineData(1201, false, 1)]
    [InlineData(65001, true, 1)]
    [InlineData(65001, false, KeyValueFile.MostBytes)]
    public void Preferences_in_another_encoding_or_too_large_are_kept_aside_as_found(int codePage, bool marked, long padding)
    {
        // 1200 and 1201 are UTF-16 in little and big endian order, 65001 is UTF-8; marked puts the
        // byte order mark in front. In the last case the padding alone reaches MostBytes and the
        // JSON around it goes beyond, so runs reads as 0.
        var encoding = System.Text.Encoding.GetEncoding(codePage);
        var text = $$"""{"runs":3,"pad":"{{new string('x', (int)padding)}}"}""";
        byte[] bytes = [.. marked ? encoding.GetPreamble() : [], .. encoding.GetBytes(text)];
        using var folder = new TemporaryFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, "Preferences"), bytes);
        using (var rig = new Rig(dataFolder: folder.Path))
        {
            Assert.Equal(padding == 1 ? 3 : 0, rig.Host.Preferences.Get("runs", 0));
            rig.Host.Quit();
            Assert.Single(rig.Warnings, line => line.Contains("kept as Preferences.broken-1"));
        }

        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Path, "Preferences.broken-1")));
        // The first run has rewritten the file in a form that loads plainly, so this start finds
        // the same value and has nothing to warn about.
        using var again = new Rig(dataFolder: folder.Path);
        Assert.Equal(padding == 1 ? 3 : 0, again.Host.Preferences.Get("runs", 0));
        Assert.Empty(again.Warnings);
    }

    [Fact]
    public void A_rolling_file_stays_within_twice_its_capacity_and_keeps_the_latest_lines()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "log");
        using (var log = new RollingFile(path, capacityBytes: 1000))
        {
            // The lines come to 16,890 characters even without line breaks, many times the
            // capacity, so the file must roll repeatedly.
            for (var line = 0; line < 2000; line++) log.Append($"line {line}");
        }

        // Current and old file together may hold twice 1000 bytes, with 20 bytes to spare for
        // lines that cross the limit. The lower bound shows that rolling does not throw everything
        // away.
        Assert.InRange(Directory.GetFiles(folder.Path).Sum(file => new FileInfo(file).Length), 1000, 2020);
        Assert.Equal("line 1999", File.ReadLines(path).Last());
    }

    [Theory]
    [MemberData(nameof(ObstacleKinds))]
    public void A_rolling_file_keeps_aside_what_stands_at_its_names_and_writes_only_its_own(ObstacleKind kind)
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "log");
        using var atFile = new Obstacle(kind, path);
        using var atOld = new Obstacle(kind, path + ".old");
        var warnings = new List<string>();
        using (var log = new RollingFile(path, capacityBytes: 1000))
        {
            // Subscribed after construction, so a warning raised inside the constructor would go
            // unheard and the count below would fall short of 2.
            log.Warned += warnings.Add;
            // These 300 lines hold 2,290 characters, more than twice the capacity, so the log has
            // to roll and meets the obstacle at the old name too.
            for (var line = 0; line < 300; line++) log.Append($"line {line}");
        }

        atFile.AssertOutsideUntouched();
        atOld.AssertOutsideUntouched();
        Assert.True(atFile.StandsAt(path + ".broken-1"));
        Assert.True(atOld.StandsAt(path + ".old.broken-1"));
        Assert.Equal(2, warnings.Count);
        Assert.Equal("line 299", File.ReadLines(path).Last());
        Assert.StartsWith("line ", File.ReadLines(path + ".old").First());
    }

    [SmallDiskFact]
    public void A_rolling_file_on_a_full_disk_drops_a_refused_line_whole_and_keeps_lines_again_once_there_is_room()
    {
        using var disk = new SmallDisk();
        var path = Path.Combine(disk.Path, "log");
        // A capacity of 1,048,576 bytes keeps rolling out of this test, so a missing line can be
        // blamed on the full disk alone.
        using var log = new RollingFile(path, capacityBytes: 1 << 20);
        log.Append("before");
        disk.Fill();

        // What is left of the file's last block takes the start of a long line, and the disk refuses the rest.
        log.Append(new string('x', 6000));
        disk.Free();
        log.Append("after");

        Assert.Equal(["before", "after"], File.ReadLines(path));
    }

    public static TheoryData<ObstacleKind> ObstacleKinds => [.. Enum.GetValues<ObstacleKind>()];

    /// <summary>
    /// Writes down the stages of its life in the order it hears them. SwitchesOnCreate lists values
    /// given to Active in turn during creation, after the create entry is made.
    /// </summary>
    private sealed class Diarist : Node
    {
        public List<string> Entries { get; } = [];

        public bool[] SwitchesOnCreate { get; init; } = [];

        protected internal override void OnStart() => Entries.Add("start");

        protected internal override void OnUpdate(float deltaTime) => Entries.Add("update");

        protected override void OnCreate()
        {
            Entries.Add("create");
            foreach (var active in SwitchesOnCreate) Active = active;
        }

        protected override void OnEnable() => Entries.Add("enable");

        protected override void OnDisable() => Entries.Add("disable");

        protected override void OnQuitting() => Entries.Add("quitting");

        protected override void OnDestroy() => Entries.Add("destroy");
    }
}
