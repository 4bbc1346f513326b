namespace Marvolen.Engine.Storage;

/// <summary>A file of lines that never grows without bound: when it is full it becomes <c>NAME.old</c>.</summary>
public sealed class RollingFile(string path, long capacityBytes) : IDisposable
{
    private readonly Lock gate = new();
    private StreamWriter? writer;

    /// <summary>Appends a line, from any thread. A line that the disk refuses is lost rather than made an error.</summary>
    public void Append(string line)
    {
        lock (gate)
        {
            try
            {
                writer ??= Open();
                writer.WriteLine(line);
                if (writer.BaseStream.Position >= capacityBytes) Roll(writer);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream) { AutoFlush = true, NewLine = "\n" };
    }

    private void Roll(StreamWriter full)
    {
        full.Dispose();
        writer = null;
        File.Move(path, path + ".old", overwrite: true);
    }
}
