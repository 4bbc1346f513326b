/*
 * Checks that a batch of files is replaced as a whole or not at all, by laying out the states an
 * interrupted write could leave and then running recovery over them. xUnit builds a new instance
 * per test, so a test has its own folder, store and batch. Lay puts entries on disk, the batch
 * reads or finishes its journal, and Read with Texts turns the folder back into lines to compare.
 */
using System.Text;
using CsCheck;

namespace Marvolen.Tests.Engine;

/// <summary>Several files written as one, whichever moment a stop interrupts.</summary>
public sealed class FileBatchTests : IDisposable
{
    private const string JournalName = "Batch.journal";
    private static readonly string[] Names = ["A", "B", "C"];

    private readonly TemporaryFolder folder = new();
    private readonly FileStore files;
    private readonly FileBatch batch;

    public FileBatchTests()
    {
        files = new FileStore(folder.Path);
        batch = new FileBatch(files, JournalName);
    }

    private static List<(string Name, byte[] Content)> Old => [.. Names.Select(name => (name, Bytes($"old {name}")))];

    /// <summary>
    /// The trailing mark makes new contents one byte longer than the old, so a replacement changes
    /// the length as well as the text.
    /// </summary>
    private static List<(string Name, byte[] Content)> New => [.. Names.Select(name => (name, Bytes($"new {name}!")))];

    [Fact]
    public void A_stop_after_the_commit_is_finished_and_one_before_it_changes_nothing()
    {
        var journal = FileBatch.Encode(New);
        // Runs from no file replaced to all three, filling from the end: with replaced = 1, A and
        // B are still old and C is already new.
        for (var replaced = 0; replaced <= Names.Length; replaced++)
        {
            // Committed: some files may already have been replaced.
            Lay(Old.Take(Names.Length - replaced).Concat(New.Skip(Names.Length - replaced)));
            files.WriteBytes(JournalName, journal);
            // Reading leaves the journal in place, so the next line can read it again; it is
            // Finish that must remove it.
            Assert.Equal(Names.Length, batch.ReadCommitted(Names.Contains)?.Count);
            batch.Finish(batch.ReadCommitted(Names.Contains) ?? []);
            Assert.Equal(Texts(New), Texts(Read()));
            Assert.False(files.Exists(JournalName));
        }

        // Not yet committed: only the draft of the journal is there.
        Lay(Old);
        // The same valid bytes count for nothing under the draft name: recovery returns null,
        // keeps the old files and clears the draft away.
        files.WriteBytes(FileStore.DraftOf(JournalName), journal);
        Assert.Null(batch.ReadCommitted(Names.Contains));
        Assert.Equal(Texts(Old), Texts(Read()));
        Assert.False(files.Exists(FileStore.DraftOf(JournalName)));
    }

    [Fact]
    public void A_journal_cut_short_altered_or_naming_a_stranger_is_dropped()
    {
        var journal = FileBatch.Encode(New);
        // The cut is at most one byte short of the full length and the flip is never 0, so both
        // branches always produce real damage.
        Gen.Select(Gen.Int[0, journal.Length - 1], Gen.Int[0, journal.Length - 1], Gen.Byte[1, 255], Gen.Bool)
            .Sample((cut, at, flip, cuts) =>
            {
                var damaged = cuts ? journal[..cut] : [.. journal];
                if (!cuts) damaged[at] ^= flip;
                Assert.Null(FileBatch.Decode(damaged));
            });

        Lay(Old);
        // One name outside the accepted set condemns the whole journal, even though A, B and C
        // beside it are valid.
        files.WriteBytes(JournalName, FileBatch.Encode([("../escaped", Bytes("x")), .. New]));
        using var rig = new Rig();
        Assert.Null(batch.ReadCommitted(Names.Contains));
        Assert.Equal(Texts(Old), Texts(Read()));
        Assert.False(File.Exists(Path.Combine(folder.Path, "..", "escaped")));
        Assert.False(files.Exists(JournalName));
    }

    [Fact]
    public void A_write_replaces_every_file_and_leaves_no_journal()
    {
        Lay(Old);
        batch.Write(New);

        Assert.Equal(Texts(New), Texts(Read()));
        Assert.Equal(["A", "B", "C"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    public void Dispose() => folder.Dispose();

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Tuples holding byte arrays compare the arrays by reference, so the contents are turned into
    /// text before lists are compared.
    /// </summary>
    private static List<string> Texts(IEnumerable<(string Name, byte[] Content)> entries) =>
        [.. entries.Select(entry => $"{entry.Name}={Encoding.UTF8.GetString(entry.Content)}")];

    private void Lay(IEnumerable<(string Name, byte[] Content)> entries)
    {
        foreach (var (name, content) in entries) files.WriteBytes(name, content);
    }

    private List<(string Name, byte[] Content)> Read() => [.. Names.Select(name => (name, files.ReadBytes(name)!))];
}
