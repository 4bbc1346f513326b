using System.Runtime.InteropServices;

namespace Marvolen.Engine.Storage;

/// <summary>Makes the renames in a folder durable, where the system lets a program flush a folder.</summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>Flushes the folder's entries; does nothing where that is not possible.</summary>
    public static void Flush(string folder)
    {
        // Windows commits a rename with the file's own flush, and has no handle to a folder for this.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;

        var handle = Open(folder, ReadOnly);
        if (handle < 0) return;
        try
        {
            if (Sync(handle) != 0) throw new IOException($"Cannot flush {folder}: error {Marshal.GetLastPInvokeError()}");
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
