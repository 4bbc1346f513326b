using System.Diagnostics;

namespace Marvolen.Tests.Game.Data;

/// <summary>
/// A real disk of 2 MB in memory, which can be filled to its last byte and emptied again; it needs root. Its table of
/// files has room for a few thousand, so that it can be filled too.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const string Size = "2m";
    private const int Files = 4096;
    private const int Chunk = 4096;

    private readonly TemporaryFolder mountPoint = new();

    public SmallDisk()
    {
        if (Mount(mountPoint.Path) is { } failure)
        {
            mountPoint.Dispose();
            throw new InvalidOperationException($"A small disk could not be mounted: {failure}");
        }
    }

    public string Path => mountPoint.Path;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    private string Names => System.IO.Path.Combine(Path, "names");

    /// <summary>Why no small disk can be mounted here, or null when one can.</summary>
    public static string? WhyNot { get; } = Probe();

    /// <summary>Takes every byte that is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[Chunk];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
        }

        try
        {
            while (true) filler.Write(block, 0, 1);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> and <see cref="TakeEveryName"/> took.</summary>
    public void Free()
    {
        File.Delete(Filler);
        if (Directory.Exists(Names)) Directory.Delete(Names, recursive: true);
    }

    /// <summary>Takes every file that is left: no new file can be made, while those there can still grow.</summary>
    public void TakeEveryName()
    {
        Directory.CreateDirectory(Names);
        try
        {
            for (var name = 0; ; name++) File.Create(System.IO.Path.Combine(Names, $"{name}")).Dispose();
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        mountPoint.Dispose();
    }

    private static string? Probe()
    {
        using var trial = new TemporaryFolder();
        var failure = Mount(trial.Path);
        if (failure is null) Run("umount", "-l", trial.Path);
        return failure;
    }

    private static string? Mount(string folder) =>
        Run("mount", "-t", "tmpfs", "-o", $"size={Size},nr_inodes={Files}", "tmpfs", folder);

    /// <summary>What went wrong, or null for success.</summary>
    private static string? Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
            using var process = Process.Start(start)!;
            var complaint = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{program} says: {complaint.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return $"{program} is missing: {error.Message}";
        }
    }
}
