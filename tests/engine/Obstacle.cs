using System.Diagnostics;

namespace Marvolen.Tests.Engine;

/// <summary>What may stand at one of the game's names in place of a file of its own.</summary>
public enum ObstacleKind
{
    Directory,
    DanglingLink,
    LinkToItself,
    LinkToDevice,
    LinkOutside,
    Pipe,
}

/// <summary>
/// Something other than a file, laid at a name in the data folder, with a folder beside the data folder that a link
/// may lead into: what the game may never change.
/// </summary>
public sealed class Obstacle : IDisposable
{
    // Text that would load, so that a start which read it could not tell.
    private const string OutsideText = "{}";

    private readonly TemporaryFolder outside = new();
    private readonly DateTime outsideWritten;
    private readonly string? target;

    public Obstacle(ObstacleKind kind, string path)
    {
        Kind = kind;
        File.WriteAllText(OutsideFile, OutsideText);
        outsideWritten = File.GetLastWriteTimeUtc(OutsideFile);
        switch (kind)
        {
            case ObstacleKind.Directory:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), OutsideText);
                break;
            case ObstacleKind.Pipe:
                using (var make = Process.Start("mkfifo", [path])) make.WaitForExit();
                break;
            default:
                target = kind switch
                {
                    ObstacleKind.DanglingLink => Nowhere,
                    ObstacleKind.LinkToItself => Path.GetFileName(path),
                    ObstacleKind.LinkToDevice => "/dev/zero",
                    _ => OutsideFile,
                };
                File.CreateSymbolicLink(path, target);
                break;
        }
    }

    public ObstacleKind Kind { get; }

    /// <summary>The file that a link leads to, outside the data folder.</summary>
    public string OutsideFile => Path.Combine(outside.Path, "elsewhere");

    /// <summary>Where a dangling link leads: a name that nothing may create.</summary>
    public string Nowhere => Path.Combine(outside.Path, "nowhere");

    public static TheoryData<ObstacleKind, string> Everywhere(IEnumerable<ObstacleKind> kinds, params string[] names)
    {
        var cases = new TheoryData<ObstacleKind, string>();
        foreach (var kind in kinds)
        {
            foreach (var name in names) cases.Add(kind, name);
        }

        return cases;
    }

    /// <summary>Whether this kind of thing, as it was laid, stands at a path.</summary>
    public bool StandsAt(string path)
    {
        var info = new FileInfo(path);
        return Kind switch
        {
            ObstacleKind.Directory => Directory.Exists(path) && info.LinkTarget is null
                && File.ReadAllText(Path.Combine(path, "inside")) == OutsideText,
            ObstacleKind.Pipe => info.LinkTarget is null && TypeOf(path) == "fifo",
            _ => info.LinkTarget == target,
        };
    }

    /// <summary>Fails unless everything outside the data folder is as it was.</summary>
    public void AssertOutsideUntouched()
    {
        Assert.Equal([OutsideFile], Directory.GetFileSystemEntries(outside.Path));
        Assert.Equal(OutsideText, File.ReadAllText(OutsideFile));
        Assert.Equal(outsideWritten, File.GetLastWriteTimeUtc(OutsideFile));
    }

    public void Dispose() => outside.Dispose();

    private static string TypeOf(string path)
    {
        var start = new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true };
        using var stat = Process.Start(start)!;
        var type = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return type;
    }
}
