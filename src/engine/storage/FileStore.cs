using System.Text;

namespace Marvolen.Engine.Storage;

/// <summary>The files of the data folder, named relative to it. A file is written whole or not at all.</summary>
public sealed class FileStore(string folder)
{
    public string Folder => folder;

    /// <summary>The full path of a file. A name that is a full path already stays as it is.</summary>
    public string PathOf(string name) => Path.Combine(folder, name);

    /// <summary>The draft that a write fills before it is renamed into place.</summary>
    public static string DraftOf(string name) => name + ".writing";

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's text, or null if there is no such file.</summary>
    public string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>The file's size in bytes, or null if there is no such file; nothing of it is read.</summary>
    public long? SizeOf(string name) => Exists(name) ? new FileInfo(PathOf(name)).Length : null;

    /// <summary>The file's bytes, or null if there is no such file.</summary>
    public byte[]? ReadBytes(string name) => Exists(name) ? File.ReadAllBytes(PathOf(name)) : null;

    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        var draft = DraftOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // On a full disk the torn draft would take the room that the next file needs.
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Makes the renames and deletions so far survive a loss of power, where the system allows it.</summary>
    public void FlushFolder() => FolderFlush.Flush(folder);

    /// <summary>Renames a file, which needs no room on the disk; an existing file of the new name stays.</summary>
    public void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: false);

    public void Delete(string name)
    {
        if (Exists(name)) File.Delete(PathOf(name));
    }
}
