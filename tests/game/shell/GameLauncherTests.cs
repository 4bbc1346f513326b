using Tavrino.Shell;

namespace Marvolen.Tests.Game.Shell;

public sealed class GameLauncherTests
{
    [Fact]
    public void TheGameStartsFromAnEmptyFolder()
    {
        using var rig = new Rig();
        var launcher = MarvolenGame.Start();
        rig.RunUntil(() => launcher.HasLaunched);
        Assert.True(Tavrino.DB.DataBase.hadLoad);
    }
}
