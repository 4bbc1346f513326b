using Framework.DB;
using Marvolen.Tests.Game.Data;

namespace Marvolen.Tests.Desktop;

public sealed class FullDiskTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [SmallDiskFact]
    public void On_a_full_disk_the_first_start_plays_on_and_saves_once_there_is_room()
    {
        using var disk = new SmallDisk();
        var folder = Directory.CreateDirectory(GameProcess.FolderIn(disk.Path)).FullName;
        File.WriteAllText(Path.Combine(folder, "System"), """{"skipNetwork":true}""");
        disk.Fill();
        string[] saves = [.. Enum.GetNames<Tables>(), "Preferences"];

        using var game = new GameProcess(disk.Path, display.Name);
        game.WaitUntil(() => game.Complaints.Any(line => line.Contains("save failed")), "a refused save");
        disk.Free();
        game.WaitUntil(() => saves.All(game.Files.Exists), "its saves");

        Assert.Equal(0, game.EndWith("TERM"));
        Assert.All(game.Complaints, line => Assert.Contains("save failed", line));
    }

    public void Dispose() => display.Dispose();
}
