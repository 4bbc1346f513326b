using System.Text;

namespace Marvolen.Engine.Storage;

/// <summary>
/// The files of the data folder, named relative to it. A file is written whole or not at all. Only plain files are
/// read or written, and only in directories of the folder's own: anything else that stands at a name, such as a
/// directory, a link or a named pipe, or at the name of one of its folders, is kept aside as <c>NAME.broken-N</c>
/// with a warning, and the name then counts as free.
/// </summary>
/// <param name="journal">Where a warning goes; none for a store that is used without a host.</param>
public sealed class FileStore(string folder, Journal? journal = null)
{
    // Hidden names too: on this system a name that starts with a dot counts as hidden.
    private static readonly EnumerationOptions EveryEntry = new() { AttributesToSkip = 0 };

    public string Folder => folder;

    /// <summary>The full path of a file. A name that is a full path already stays as it is.</summary>
    public string PathOf(string name) => Path.Combine(folder, name);

    /// <summary>The draft that a write fills before it is renamed into place.</summary>
    public static string DraftOf(string name) => name + ".writing";

    /// <summary>Whether a plain file stands at the name.</summary>
    public bool Exists(string name) => Entries.KindOf(PathOf(name)) == EntryKind.File;

    /// <summary>The file's text, or null if there is no such file.</summary>
    public string? ReadText(string name)
    {
        if (ReadBytes(name) is not { } bytes) return null;

        // As a text file is read everywhere else: UTF-8 unless a byte-order mark says otherwise.
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, true);
        return reader.ReadToEnd();
    }

    /// <summary>The file's size in bytes, or null if there is no such file; nothing of it is read.</summary>
    public long? SizeOf(string name)
    {
        if (!HasOwnFolders(PathOf(name))) return null;
        var (kind, size) = Entries.StatOf(PathOf(name));
        if (kind == EntryKind.File) return size;
        if (kind != EntryKind.None) KeepAside(name, kind);
        return null;
    }

    /// <summary>The file's bytes, or null if there is no such file.</summary>
    public byte[]? ReadBytes(string name)
    {
        if (!HasOwnFolders(PathOf(name))) return null;
        using var handle = Entries.OpenToRead(PathOf(name), out var found);
        if (handle is null)
        {
            if (found != EntryKind.None) KeepAside(name, found);
            return null;
        }

        var bytes = new byte[RandomAccess.GetLength(handle)];
        for (var read = 0; read < bytes.Length;)
        {
            var count = RandomAccess.Read(handle, bytes.AsSpan(read), read);
            if (count == 0) return bytes[..read];
            read += count;
        }

        return bytes;
    }

    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        var draft = DraftOf(path);
        HasOwnFolders(path, make: true);

        // A draft is always made anew, so that nothing that stood at its name is ever written through.
        Delete(DraftOf(name));

        var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // The rename would fail on a directory, and would replace a link or a pipe without a copy.
            KeepAsideUnlessFile(name);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // On a full disk the torn draft would take the room that the next file needs.
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>
    /// Puts whatever stands at a name aside, under a name that no earlier copy has, and keeps only the newest few
    /// copies. Renaming needs no room, so this works on a full disk too. Returns the copy's name, or null when
    /// nothing stood there.
    /// </summary>
    public string? SetAside(string name) =>
        BrokenCopies.Keep(PathOf(name)) is { } copy ? Path.GetRelativePath(folder, copy) : null;

    /// <summary>
    /// Copies the file at a name aside as it stands, under a name that no earlier copy has, and keeps only the newest
    /// few copies; the file itself stays at its name. The copy is written whole under a draft's name and then renamed,
    /// so that no half copy ever stands among them, and the rename is flushed before anything may replace the file.
    /// A file that its newest copy already holds is not copied again. Returns the copy's name, or null when no file
    /// stood there; what stands there and is no file is kept aside as it is.
    /// </summary>
    /// <exception cref="IOException">The copy could not be written, as on a full disk: the file and the copies stay.
    /// </exception>
    public string? KeepCopy(string name)
    {
        if (ReadBytes(name) is not { } bytes) return null;

        var copy = BrokenCopies.Newest(PathOf(name)) is { } newest && IsSame(newest, bytes)
            ? newest
            : BrokenCopies.Make(PathOf(name), made =>
            {
                WriteBytes(made, bytes);
                FolderFlush.Flush(Path.GetDirectoryName(made)!);
            });
        return Path.GetRelativePath(folder, copy);
    }

    /// <summary>
    /// Keeps aside whatever stands at a name unless it is a plain file, so that opening the name can only open a file
    /// of the folder.
    /// </summary>
    public void KeepAsideUnlessFile(string name)
    {
        var kind = Entries.KindOf(PathOf(name));
        if (kind is not (EntryKind.None or EntryKind.File)) KeepAside(name, kind);
    }

    /// <summary>
    /// The path of a file of the store that is written by other means, with its folders made and whatever but a plain
    /// file stands at its name kept aside, so that the write cannot be led out of the data folder.
    /// </summary>
    public string PathToWrite(string name)
    {
        HasOwnFolders(PathOf(name), make: true);
        KeepAsideUnlessFile(name);
        return PathOf(name);
    }

    /// <summary>Makes the renames and deletions so far survive a loss of power, where the system allows it.</summary>
    public void FlushFolder() => FolderFlush.Flush(folder);

    /// <summary>Removes a file. Anything else at its name is not the store's to remove, and is kept aside.</summary>
    public void Delete(string name)
    {
        if (!HasOwnFolders(PathOf(name))) return;
        var kind = Entries.KindOf(PathOf(name));
        if (kind == EntryKind.File) File.Delete(PathOf(name));
        else if (kind != EntryKind.None) KeepAside(name, kind);
    }

    /// <summary>
    /// Every entry below a folder of the store, each taken as it stands: a link is an entry of its own, whatever it
    /// leads to, and is never gone into, and a folder comes after what it holds. A folder that is no directory has no
    /// entries, and is kept aside.
    /// </summary>
    /// <returns>The entries' full paths, with what each is.</returns>
    public List<(string Path, EntryKind Kind)> EntriesBelow(string name)
    {
        var top = Path.TrimEndingDirectorySeparator(PathOf(name));
        var entries = new List<(string, EntryKind)>();
        if (!HasOwnFolders(top)) return entries;

        var kind = Entries.KindOf(top);
        if (kind == EntryKind.Directory) Walk(top, entries);
        else if (kind != EntryKind.None) KeepAside(Path.GetRelativePath(folder, top), kind, "a directory");
        return entries;
    }

    private static void Walk(string directory, List<(string, EntryKind)> entries)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(directory, "*", EveryEntry))
        {
            var kind = Entries.KindOf(entry);
            if (kind == EntryKind.Directory) Walk(entry, entries);
            entries.Add((entry, kind));
        }
    }

    /// <summary>
    /// Whether the folders of a path in the store are directories of its own, made if <paramref name="make"/> says
    /// so; whatever else stands at their names is kept aside, so that a link cannot lead a read, a write or a removal
    /// out of the data folder. The folders of a path outside the store are taken as they are.
    /// </summary>
    private bool HasOwnFolders(string path, bool make = false)
    {
        var parent = Path.GetDirectoryName(path)!;
        var within = Path.GetRelativePath(folder, parent);
        if (within == "." || within.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(within))
        {
            if (make) Directory.CreateDirectory(parent);
            return true;
        }

        var current = folder;
        foreach (var part in within.Split(Path.DirectorySeparatorChar))
        {
            current = Path.Combine(current, part);
            var kind = Entries.KindOf(current);
            if (kind == EntryKind.Directory) continue;
            if (kind != EntryKind.None) KeepAside(Path.GetRelativePath(folder, current), kind, "a directory");
            if (!make) return false;
            Directory.CreateDirectory(current);
        }

        return true;
    }

    // Only a plain file is read, so that looking at an old copy never sets it aside in turn.
    private bool IsSame(string path, byte[] bytes) =>
        Entries.StatOf(path) == (EntryKind.File, bytes.Length)
        && ReadBytes(path) is { } held
        && held.AsSpan().SequenceEqual(bytes);

    // Named as below the folder, however the caller spelled it, so that the log shows no path of the machine.
    private void KeepAside(string name, EntryKind kind, string wanted = "a file")
    {
        var copy = SetAside(name);
        var entry = Path.GetRelativePath(folder, PathOf(name));
        journal?.Warning($"{entry} was {Entries.Describe(kind)}, not {wanted}, and is kept as {copy}");
    }
}
