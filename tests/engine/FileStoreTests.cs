/*
 * Exercises a store's handling of things that are not its own files: copies set aside under
 * numbered names, links and other obstacles at its paths, and a full disk. Most tests use the
 * shared temporary folder and collect the journal's lines in warnings, while the disk and random
 * tests build a store of their own. The usual path is to lay an obstacle, call the store, then
 * inspect the directory entries and whatever lies outside.
 */
using System.Text;
using CsCheck;
using Marvolen.Tests.Game.Data;

namespace Marvolen.Tests.Engine;

/// <summary>Copies kept aside, and writes that go through whatever stands at the store's names.</summary>
public sealed class FileStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly Journal journal = new();
    private readonly List<string> warnings = [];
    private readonly FileStore files;

    public FileStoreTests()
    {
        files = new FileStore(folder.Path, journal);
        journal.Written += (_, text) => warnings.Add(text);
    }

    [Fact]
    public void Only_the_newest_few_copies_stay_and_a_taken_number_is_passed_over()
    {
        // A directory and a link occupy numbers 1 and 2, so the first copy must become 3. They
        // still count as old copies: after copy 9 just 7, 8 and 9 remain.
        Directory.CreateDirectory(files.PathOf("Table.broken-1"));
        File.CreateSymbolicLink(files.PathOf("Table.broken-2"), "/dev/zero");
        for (var copy = 3; copy <= 9; copy++)
        {
            files.WriteText("Table", $"copy {copy}");
            Assert.Equal($"Table.broken-{copy}", files.SetAside("Table"));
        }

        Assert.Equal(
            ["Table.broken-7", "Table.broken-8", "Table.broken-9"],
            Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal("copy 9", File.ReadAllText(files.PathOf("Table.broken-9")));
        // The last SetAside moved the file away, so there is nothing left to set aside and the
        // answer is null.
        Assert.Null(files.SetAside("Table"));
        Assert.Empty(warnings);
    }

    [SmallDiskFact]
    public void A_copy_that_the_full_disk_refuses_leaves_the_file_and_every_copy_and_is_made_whole_once_there_is_room()
    {
        using var disk = new SmallDisk();
        var store = new FileStore(disk.Path);
        var found = new string('f', 300_000);
        store.WriteText("Table", found);
        // Three copies are already the most that stay, so a fourth has to push out number 1. The
        // refused attempt below must not have removed it beforehand.
        for (var copy = 1; copy <= 3; copy++) store.WriteText($"Table.broken-{copy}", $"copy {copy}");
        disk.Fill();

        // IsType demands exactly IOException; a derived exception would fail here.
        Assert.IsType<IOException>(Record.Exception(() => store.KeepCopy("Table")));
        Assert.Equal(["Table", "Table.broken-1", "Table.broken-2", "Table.broken-3", "filler"], EntriesOf(disk.Path));
        Assert.Equal(found, store.ReadText("Table"));

        disk.Free();
        Assert.Equal("Table.broken-4", store.KeepCopy("Table"));
        // The file has not changed since the copy was made, so a second call returns the same name
        // instead of making Table.broken-5 and dropping another old copy.
        Assert.Equal("Table.broken-4", store.KeepCopy("Table"));
        Assert.Equal(["Table", "Table.broken-2", "Table.broken-3", "Table.broken-4"], EntriesOf(disk.Path));
        Assert.Equal((found, found), (store.ReadText("Table"), store.ReadText("Table.broken-4")));
    }

    [Fact]
    public void Random_things_at_random_names_are_kept_aside_and_every_write_reads_back()
    {
        string[] names =
            ["A", "A.writing", "A.broken-1", "A.broken-2", "B", "B.writing", "J", "J.writing", "J.broken-1"];
        var kinds = Enum.GetValues<ObstacleKind>();
        // Lays one to six random kinds at random names. Two things cannot stand at one path, so
        // DistinctBy keeps the first one drawn for a name.
        Gen.Select(Gen.Int[0, kinds.Length - 1], Gen.Int[0, names.Length - 1]).Array[1, 6].Sample(
            laid =>
            {
                using var trial = new TemporaryFolder();
                var store = new FileStore(trial.Path);
                var obstacles = laid.DistinctBy(thing => thing.Item2)
                    .Select(thing => new Obstacle(kinds[thing.Item1], store.PathOf(names[thing.Item2])))
                    .ToList();
                try
                {
                    var batch = new FileBatch(store, "J");
                    // The predicate accepts any name, so null here must come from there being no
                    // readable journal at J, not from a refused name.
                    Assert.Null(batch.ReadCommitted(_ => true));
                    Assert.Null(store.ReadText("A"));
                    batch.Write([("A", Bytes("a")), ("B", Bytes("b"))]);
                    // The second batch names just A, so B must keep the content of the first
                    // batch.
                    batch.Write([("A", Bytes("a2"))]);

                    Assert.Equal(("a2", "b"), (store.ReadText("A"), store.ReadText("B")));
                    Assert.False(store.Exists("J"));
                    var entries = Directory.GetFileSystemEntries(trial.Path).Select(Path.GetFileName).ToList();
                    Assert.DoesNotContain(entries, name => name!.EndsWith(".writing", StringComparison.Ordinal));
                    // Checked before the finally block disposes the obstacles, since that deletes
                    // the outside folders being compared.
                    Assert.All(obstacles, obstacle => obstacle.AssertOutsideUntouched());
                }
                finally
                {
                    obstacles.ForEach(obstacle => obstacle.Dispose());
                }
            },
            iter: 60);
    }

    [Fact]
    public void A_link_in_place_of_a_folder_of_the_store_leads_no_write_out_of_it()
    {
        using var outside = new TemporaryFolder();
        File.CreateSymbolicLink(files.PathOf("patch"), outside.Path);

        // Writes by absolute path, while the read below uses a relative name; both must reach the
        // same file. The link at patch has to be moved aside and a real directory made before
        // maps/1.json can be written.
        files.WriteText(files.Folder + "/patch/maps/1.json", "map");

        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        Assert.Equal(outside.Path, new FileInfo(files.PathOf("patch.broken-1")).LinkTarget);
        Assert.Equal("map", files.ReadText("patch/maps/1.json"));
        Assert.Contains("patch was a link, not a directory, and is kept as patch.broken-1", Assert.Single(warnings));
    }

    [Theory]
    [InlineData("patch")]
    [InlineData("patch/maps")]
    public void A_link_in_place_of_a_folder_of_the_store_leads_no_read_removal_or_walk_out_of_it(string at)
    {
        using var outside = new TemporaryFolder();
        File.WriteAllText(Path.Combine(outside.Path, "1.json"), "outside");
        File.WriteAllText(Path.Combine(outside.Path, "2.json"), "outside");
        // For patch/maps this creates patch as a real directory, so the link sits one level down;
        // for patch it names the store's own folder, which already exists.
        Directory.CreateDirectory(Path.GetDirectoryName(files.PathOf(at))!);
        File.CreateSymbolicLink(files.PathOf(at), outside.Path);
        var below = at == "patch" ? "patch/" : "patch/maps/";

        Assert.Null(files.ReadText(below + "1.json"));
        // The read has set the link aside, so it is laid anew for the next operation. Creating it
        // would throw if anything still stood at that name. Three operations thus leave three
        // numbered copies.
        File.CreateSymbolicLink(files.PathOf(at), outside.Path);
        files.Delete(below + "2.json");
        File.CreateSymbolicLink(files.PathOf(at), outside.Path);
        Assert.Empty(files.EntriesBelow(at));

        Assert.Equal(["1.json", "2.json"], EntriesOf(outside.Path));
        var link = Path.GetFileName(at);
        // The path is normalised before it is opened, so /.. gives the parent folder even when
        // nothing stands at the name itself any more.
        Assert.Equal([$"{link}.broken-1", $"{link}.broken-2", $"{link}.broken-3"], EntriesOf(files.PathOf(at) + "/..")
            .Where(name => name!.Contains(".broken-", StringComparison.Ordinal)));
        Assert.All(warnings, line => Assert.Contains($"{at} was a link, not a directory", line));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Ordinal order puts capitals before small letters, which is why Table comes before filler in
    /// the expected lists.
    /// </summary>
    private static IEnumerable<string?> EntriesOf(string path) =>
        Directory.GetFileSystemEntries(path).Select(Path.GetFileName).Order(StringComparer.Ordinal);

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
