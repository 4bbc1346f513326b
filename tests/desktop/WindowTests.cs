/*
 * Plays a new player's first shot in the real game, quits, starts it again and then reads the
 * saved progress inside the test process. Both starts go through the script and share one data
 * folder.
 */
using Tavrino.DB;

namespace Marvolen.Tests.Desktop;

public sealed class WindowTests
{
    [Fact]
    public void A_new_player_takes_a_shot_in_a_resized_window_and_finds_the_progress_after_a_restart()
    {
        var landmarks = Landmarks.Find();
        using var display = new VirtualDisplay();
        using var userData = new TemporaryFolder();

        using var first = new GameProcess(userData.Path, display.Name, throughScript: true);
        first.WaitForHome();
        // The landmarks need no change for the new size, because the display maps them to the
        // window as it is at each click.
        display.Resize(640, 560);
        first.RepeatUntilEvent(() => display.Click(landmarks.Play), "zuv_battle_enter");
        first.RepeatUntilEvent(() => display.Drag(landmarks.SliderAtRest, landmarks.SliderPulled), "zuv_battle_round");
        Assert.Equal(0, first.EndWith("TERM"));
        Assert.Empty(first.Complaints);

        using var second = new GameProcess(userData.Path, display.Name, throughScript: true);
        second.WaitForEvent(nameof(ViewId.SevenDaySignInView));
        // The closing quote ends the match at the full name, so a longer name that begins alike
        // does not count.
        Assert.DoesNotContain("zuv_first_open\"", second.Analytics);
        Assert.Equal(0, second.EndWith("TERM"));
        Assert.Empty(second.Complaints);

        // Loads the folder only after the second game has quit, so DataBase shows what reached the
        // files.
        using var saved = Player.Start(dataFolder: second.Files.Folder).WaitFor(ViewId.HomeView);
        Assert.Equal(1, DataBase.Battle.GetMapLevelRecordByLevelIndex(1)?.EnterTimes);
        Assert.Equal(1, DataBase.Battle.GetBattleCount());
    }
}
