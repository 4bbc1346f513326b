using System.Text;

namespace Marvolen.Engine.Storage;

/// <summary>A file of lines that never grows without bound: when it is full it becomes <c>NAME.old</c>.</summary>
public sealed class RollingFile(string path, long capacityBytes) : IDisposable
{
    private readonly Lock gate = new();
    private FileStream? stream;

    /// <summary>
    /// Appends a line, from any thread. A line that the disk refuses is lost rather than made an error.
    /// </summary>
    public void Append(string line)
    {
        lock (gate)
        {
            try
            {
                stream ??= Open();
                stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
                if (stream.Position < capacityBytes) return;

                Close();
                File.Move(path, path + ".old", overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    // Unbuffered, so that a crash loses no line and closing has nothing left to fail on.
    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
