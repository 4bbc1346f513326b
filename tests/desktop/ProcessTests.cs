/*
 * Checks how the real game process ends: with 0 after a signal, and with 1 and a single complaint
 * when it cannot start. Each test has its own display and data folder.
 */
namespace Marvolen.Tests.Desktop;

public sealed class ProcessTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder userData = new();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_is_an_orderly_quit(string signal)
    {
        using var game = new GameProcess(userData.Path, display.Name);
        // The signal waits for the end of the launch, so that it meets a running game.
        game.WaitForEvent("zuv_launcher_finished");

        Assert.Equal(0, game.EndWith(signal));
        Assert.Contains("zuv_game_kill", game.Analytics);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        using var game = new GameProcess(userData.Path, display: "");

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("no display", Assert.Single(game.Complaints));
    }

    [Fact]
    public void Without_OpenGL_it_says_so_in_one_line()
    {
        // Takes the place of the class's own display, which does offer OpenGL.
        using var plain = new VirtualDisplay(hasOpenGl: false);
        using var game = new GameProcess(userData.Path, plain.Name);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("needs OpenGL", Assert.Single(game.Complaints));
    }

    [Fact]
    public void A_second_copy_leaves_the_first_one_alone()
    {
        using var first = new GameProcess(userData.Path, display.Name);
        // Both copies share one data folder. Without this wait they would race for it, and either
        // could be the one that is turned away.
        first.WaitForFirstFrame();
        using var second = new GameProcess(userData.Path, display.Name);

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Complaints));
        // Shows that the first copy was still running and could quit in order.
        Assert.Equal(0, first.EndWith("TERM"));
    }

    public void Dispose()
    {
        display.Dispose();
        userData.Dispose();
    }
}
