using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Marvolen.Engine.Storage;

/// <summary>
/// Entries of a folder taken as they stand: told apart, opened, renamed and removed without following a link, and
/// never opened when they are not plain files, so that a named pipe cannot hold a start and a link cannot lead
/// out of the data folder.
/// </summary>
internal static class Entries
{
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const int ThisHandle = 0x1000;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int TypeBits = 0xF000;
    private const int NotThere = 2;
    private const int NotAFolder = 20;

    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int NoTerminal = 0x100;
    private const int Append = 0x400;
    private const int NoWait = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int OwnerWritesAllRead = 0x1A4;

    // One flag that the architectures of the system number apart.
    private static readonly int NoFollowLink = RuntimeInformation.ProcessArchitecture
        is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le ? 0x8000 : 0x20000;

    /// <summary>Whether the system's own calls can be used: on Linux with a C library that has them all.</summary>
    private static bool IsNative { get; } = OperatingSystem.IsLinux() && HasStatX();

    public static EntryKind KindOf(string path) => StatOf(path).Kind;

    /// <summary>What stands at a path, and its size in bytes.</summary>
    public static (EntryKind Kind, long Size) StatOf(string path)
    {
        if (!IsNative) return PortableStatOf(path);
        if (StatX(CurrentFolder, path, NoFollow, TypeAndSize, out var stat) == 0)
            return (KindOf(stat.Mode), (long)stat.Size);

        var error = Marshal.GetLastPInvokeError();
        if (error is NotThere or NotAFolder) return (EntryKind.None, 0);
        throw new IOException($"Cannot look at {path}: error {error}");
    }

    /// <summary>A plain file opened to read, or null with what stands there instead.</summary>
    public static SafeFileHandle? OpenToRead(string path, out EntryKind found) => Open(path, NoFollowLink, out found);

    /// <summary>A plain file opened to append to, made if nothing stands there; else null, with what does.</summary>
    public static SafeFileHandle? OpenToAppend(string path, out EntryKind found) =>
        Open(path, WriteOnly | Create | Append | NoFollowLink, out found);

    /// <summary>Gives an entry, whatever it is, a name at which nothing stands.</summary>
    public static void Rename(string from, string to)
    {
        if (KindOf(to) != EntryKind.None) throw new IOException($"{to} is taken");
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            if (RenameEntry(from, to) != 0)
                throw new IOException($"Cannot rename {from}: error {Marshal.GetLastPInvokeError()}");
        }
        else if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to);
        }
    }

    /// <summary>Removes an entry, a directory with all in it; a link goes, and what it leads to stays.</summary>
    public static void Remove(string path)
    {
        switch (KindOf(path))
        {
            case EntryKind.None:
                return;
            case EntryKind.Directory:
                Directory.Delete(path, recursive: true);
                return;
            default:
                File.Delete(path);
                return;
        }
    }

    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.None => "nothing",
        EntryKind.File => "a file",
        EntryKind.Directory => "a directory",
        EntryKind.Link => "a link",
        EntryKind.Pipe => "a named pipe",
        EntryKind.Device => "a device",
        _ => "a socket",
    };

    private static SafeFileHandle? Open(string path, int flags, out EntryKind found)
    {
        // Looked at first, so that nothing but a file is ever opened; the open itself then refuses a link, and a
        // pipe that was put in between cannot make it wait.
        found = KindOf(path);
        var creates = (flags & Create) != 0;
        if (found != EntryKind.File && !(creates && found == EntryKind.None)) return null;
        if (!IsNative) return PortableOpen(path, creates);

        var descriptor = OpenEntry(path, flags | NoWait | NoTerminal | CloseOnExec, OwnerWritesAllRead);
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (handle.IsInvalid)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            found = KindOf(path);
            if (found is EntryKind.File || (found is EntryKind.None && creates))
                throw new IOException($"Cannot open {path}: error {error}");
            return null;
        }

        found = StatX(handle.DangerousGetHandle().ToInt32(), "", ThisHandle, TypeAndSize, out var stat) == 0
            ? KindOf(stat.Mode)
            : EntryKind.None;
        if (found == EntryKind.File) return handle;
        handle.Dispose();
        return null;
    }

    private static bool HasStatX()
    {
        try
        {
            _ = StatX(CurrentFolder, "/", NoFollow, TypeAndSize, out _);
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static EntryKind KindOf(ushort mode) => (mode & TypeBits) switch
    {
        0x8000 => EntryKind.File,
        0x4000 => EntryKind.Directory,
        0xA000 => EntryKind.Link,
        0x1000 => EntryKind.Pipe,
        0x2000 or 0x6000 => EntryKind.Device,
        _ => EntryKind.Socket,
    };

    // Without the system's own calls a link and a directory can still be told apart; a pipe cannot.
    private static (EntryKind, long) PortableStatOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return (EntryKind.Link, 0);
        if (Directory.Exists(path)) return (EntryKind.Directory, 0);
        return info.Exists ? (EntryKind.File, info.Length) : (EntryKind.None, 0);
    }

    private static SafeFileHandle PortableOpen(string path, bool appends) => appends
        ? File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)
        : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>The part of the system's record of an entry that is read here: its type and its size.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct EntryStat
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(40)]
        public ulong Size;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatX(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out EntryStat stat);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenEntry([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int RenameEntry(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);
}
