using System.Text;

namespace Marvolen.Engine.Storage;

/// <summary>
/// A file of lines that never grows without bound: when it is full it becomes <c>NAME.old</c>. It is only ever
/// written as a plain file of its own: whatever else stands at either name, such as a link, is kept aside first.
/// </summary>
public sealed class RollingFile(string path, long capacityBytes) : IDisposable
{
    private readonly Lock gate = new();
    private FileStream? stream;

    /// <summary>Raised with a line to log, outside any append, when something at a name has been kept aside.</summary>
    public event Action<string>? Warned;

    private string OldPath => path + ".old";

    /// <summary>
    /// Appends a line, from any thread. A line that the disk refuses is lost rather than made an error, and lost
    /// whole, so that the next line does not run on from a part of it. The file opens anew for the next line.
    /// </summary>
    public void Append(string line)
    {
        string? warning = null;
        lock (gate)
        {
            try
            {
                stream ??= Open(ref warning);
                var end = stream.Position;
                try
                {
                    stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
                }
                catch (IOException)
                {
                    // Cutting a file back takes no room, so this can succeed on a full disk.
                    stream.SetLength(end);
                    throw;
                }

                if (stream.Position >= capacityBytes) Roll(ref warning);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Close();
            }
        }

        if (warning is not null) Warned?.Invoke(warning);
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    // Unbuffered, so that a crash loses no line and closing has nothing left to fail on.
    private FileStream Open(ref string? warning)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var handle = Entries.OpenToAppend(path, out var found);
        if (handle is null)
        {
            warning = KeepAside(path, found);
            handle = Entries.OpenToAppend(path, out found) ?? throw new IOException($"{path} is taken by {found}");
        }

        var opened = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        opened.Seek(0, SeekOrigin.End);
        return opened;
    }

    private void Roll(ref string? warning)
    {
        Close();
        if (Entries.KindOf(OldPath) is var found and not (EntryKind.None or EntryKind.File))
            warning = KeepAside(OldPath, found);
        File.Move(path, OldPath, overwrite: true);
    }

    private static string KeepAside(string taken, EntryKind found) =>
        $"{Path.GetFileName(taken)} was {Entries.Describe(found)}, not a file, and is kept as "
        + Path.GetFileName(BrokenCopies.Keep(taken));

    private void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
