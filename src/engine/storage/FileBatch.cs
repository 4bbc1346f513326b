using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Marvolen.Engine.Storage;

/// <summary>
/// Writes several files of a store as one step. The new contents go first into one journal file, and its rename into
/// place is the commit; the files themselves are replaced after it. A stop before the commit leaves every file as it
/// was; a stop after it leaves the journal, whose <see cref="ReadCommitted"/> and <see cref="Finish"/> complete it at the next start.
/// </summary>
public sealed class FileBatch(FileStore files, string journalName)
{
    private const int CountBytes = sizeof(int);
    private const int HashBytes = SHA256.HashSizeInBytes;

    private static ReadOnlySpan<byte> Signature => "MVSJ"u8;

    /// <summary>Replaces the files, all or none. A failure leaves either the old files or a journal to finish.</summary>
    public void Write(IReadOnlyList<(string Name, byte[] Content)> entries)
    {
        if (entries.Count == 0) return;

        // One file is replaced whole by its own rename; an unfinished journal, though, must be superseded.
        if (entries.Count == 1 && !files.Exists(journalName))
        {
            files.WriteBytes(entries[0].Name, entries[0].Content);
            return;
        }

        files.WriteBytes(journalName, Encode(entries));
        files.FlushFolder();
        Apply(entries);
    }

    /// <summary>
    /// The entries of the committed journal that a stop left behind, or null when there is none. A draft of one, a
    /// damaged one, or one that names a file that <paramref name="mayWrite"/> refuses is dropped, and the files stay.
    /// </summary>
    public List<(string Name, byte[] Content)>? ReadCommitted(Func<string, bool> mayWrite)
    {
        files.Delete(FileStore.DraftOf(journalName));
        if (files.ReadBytes(journalName) is not { } journal) return null;
        if (Decode(journal) is { } entries && entries.TrueForAll(entry => mayWrite(entry.Name))) return entries;

        Host.Current.Journal.Warning($"{journalName} is damaged and is dropped");
        files.Delete(journalName);
        return null;
    }

    /// <summary>Replaces the files of a committed journal, and then drops it.</summary>
    public void Finish(IReadOnlyList<(string Name, byte[] Content)> entries) => Apply(entries);

    /// <summary>The signature, the count, each name and content after its length, and a hash of all that.</summary>
    internal static byte[] Encode(IReadOnlyList<(string Name, byte[] Content)> entries)
    {
        using var body = new MemoryStream();
        body.Write(Signature);
        WriteCount(body, entries.Count);
        foreach (var (name, content) in entries)
        {
            var nameBytes = Encoding.UTF8.GetBytes(name);
            WriteCount(body, nameBytes.Length);
            body.Write(nameBytes);
            WriteCount(body, content.Length);
            body.Write(content);
        }

        body.Write(SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length)));
        return body.ToArray();
    }

    /// <summary>The entries of a whole journal, or null for one that is cut short, padded or altered.</summary>
    internal static List<(string Name, byte[] Content)>? Decode(ReadOnlySpan<byte> journal)
    {
        if (journal.Length < Signature.Length + CountBytes + HashBytes) return null;

        var body = journal[..^HashBytes];
        if (!body.StartsWith(Signature) || !SHA256.HashData(body).AsSpan().SequenceEqual(journal[^HashBytes..]))
            return null;

        var rest = body[Signature.Length..];
        if (!TryTakeCount(ref rest, out var count)) return null;

        var entries = new List<(string, byte[])>();
        for (var i = 0; i < count; i++)
        {
            if (!TryTake(ref rest, out var name) || !TryTake(ref rest, out var content)) return null;
            entries.Add((Encoding.UTF8.GetString(name), content.ToArray()));
        }

        return rest.IsEmpty ? entries : null;
    }

    private void Apply(IReadOnlyList<(string Name, byte[] Content)> entries)
    {
        foreach (var (name, content) in entries) files.WriteBytes(name, content);

        // The journal may go only once every rename it stands for is as durable as it was.
        files.FlushFolder();
        files.Delete(journalName);
    }

    private static void WriteCount(Stream stream, int count)
    {
        Span<byte> bytes = stackalloc byte[CountBytes];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, count);
        stream.Write(bytes);
    }

    private static bool TryTakeCount(ref ReadOnlySpan<byte> rest, out int count)
    {
        count = rest.Length >= CountBytes ? BinaryPrimitives.ReadInt32LittleEndian(rest) : -1;
        if (count < 0) return false;
        rest = rest[CountBytes..];
        return true;
    }

    private static bool TryTake(ref ReadOnlySpan<byte> rest, out ReadOnlySpan<byte> field)
    {
        field = default;
        if (!TryTakeCount(ref rest, out var length) || length > rest.Length) return false;
        field = rest[..length];
        rest = rest[length..];
        return true;
    }
}
