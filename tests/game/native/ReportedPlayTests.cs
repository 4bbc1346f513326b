/*
 * Plays levels in the launched game by taps and shots, then reads the reports back by event name.
 * Reported keeps returning earlier reports, so a check made after a second battle sees the first
 * one too. Keys lists a report's key names in written order and Column takes one value from each
 * report, so an expected string fixes both which keys are present and their order.
 */
using Marvolen.Tests.Game.UI.Battle;
using Marvolen.Tests.Game.UI.Home;
using Newtonsoft.Json.Linq;
using Tavrino.NativeCore.Event;

namespace Marvolen.Tests.Game.Native;

/// <summary>What analytics is told while somebody really plays.</summary>
public sealed class ReportedPlayTests
{
    /// <summary>
    /// The keys shared by the enter, round and finish reports. They must stay one unbroken run in
    /// this order, because the expected strings embed them whole.
    /// </summary>
    private const string MapKeys = "mapId levelId levelType mapLevel orderIndex passType startHp";
    private const string UserKeys = "totalCoin totalStar totalCrown";

    [Fact]
    public void ALevelIsReportedAsItIsEnteredReplayedPlayedAndWon()
    {
        using var game = Player.Launch().Enter(ResultSteps.OneBall);

        // The first battle is left after a miss by way of the pause window, and the second is won,
        // which gives two battles with different endings.
        game.Miss().Tap("pause").Tap("Kit_Replay").Wait(1).WaitForTurn().ClearTable();
        game.Tap("Home").WaitFor(ViewId.HomeView);

        // A replay starts the battle anew, and is reported on top of that start.
        var entries = game.Reported(EventPlace.zuv_battle_enter);
        // Two battles give three entries: the first start, the start made by the replay, and the
        // replay's own report.
        Assert.Equal(["NORMAL_LEVEL_VIEW", "NORMAL_LEVEL_VIEW", "NORMAL_LEVEL_REPLAY"], Column(entries, "goType"));
        Assert.Equal(["1", "1", "1"], Column(entries, "levelType"));
        Assert.Equal(
            "battleId lastEnterDungeonId lastEnterDungeonName openGameTimeToNow goType isFirstTimePlay battleCount "
                + $"levelUpOrDown {MapKeys} loadTime {UserKeys}",
            Keys(entries[0]));

        var rounds = game.Reported(EventPlace.zuv_battle_round);
        // Potted balls are written as ids in braces with a comma after each, so a miss gives "{}"
        // and potting ball 1 gives "{1,}".
        Assert.Equal(["{}", "{1,}"], Column(rounds, "pocketBall"));
        Assert.Matches(@"^\(-?\d+\.\d, -?\d+\.\d, -?\d+\.\d\)$", $"{rounds[0]["shotDir"]}");
        Assert.Equal(
            "battleId roundId curHp foulState completeState whiteBallPos shotPower shotSpin shotDir predictMode "
                + $"isFreeBall propList ballLeft pocketBallCount stepLeft timeLeft pocketBall {MapKeys}",
            Keys(rounds[0]));

        var endings = game.Reported(EventPlace.zuv_battle_finished);
        Assert.Equal(["Restart", "Win"], Column(endings, "completeState"));
        // The replay's two entries share one battleId, so three entries reduce to two ids, in the
        // order of the two endings.
        Assert.Equal(Column(entries, "battleId").Distinct(), Column(endings, "battleId"));
        Assert.All(endings, ending => Assert.InRange((long)ending["useTime"]!, 1, 60_000));
        Assert.Equal(
            "battleId roundId isFirstTimePlay isFirstTimeWin star hpLeft useTime isAllCombo completeState ballLeft "
                + $"levelUpOrDown fps output consume renderScale {MapKeys} {UserKeys}",
            Keys(endings[1]));

        // Exactly one payment is allowed over both battles, so a second charge for the replay
        // would fail here.
        var payment = Assert.Single(game.Reported(EventPlace.zuv_item_decrease));
        Assert.Equal("itemId itemType getTime decreaseTime count finalCount", Keys(payment));
        Assert.Equal($"{ResultSteps.Fee}", $"{payment["count"]}");
        Assert.Equal($"{ResultSteps.Coins}", Column(game.Reported(EventPlace.zuv_item_increase), "finalCount")[^1]);
        Assert.Contains("PauseView", Column(game.Reported(EventPlace.zuv_window_open), "viewId"));
        Assert.Contains("PauseView", Column(game.Reported(EventPlace.zuv_window_close), "viewId"));

        // The result is stored long before the result screen reports it, and only the first win is a first.
        game.Enter(ResultSteps.OneBall).ClearTable().Tap("Home").WaitFor(ViewId.HomeView);
        // The list covers the whole session: the abandoned battle, the first win, then the second
        // win of the same level.
        var wins = Column(game.Reported(EventPlace.zuv_battle_finished), "isFirstTimeWin");
        Assert.Equal(["False", "True", "False"], wins);
    }

    [Fact]
    public void ARewardLevelReportsNoBallsAndItsResultScreenNoButtons()
    {
        using var game = Player.Launch().Enter(ResultSteps.CoinLevel);

        game.PotABall().Tap("Receive").WaitFor(ViewId.HomeView);

        var round = Assert.Single(game.Reported(EventPlace.zuv_battle_round));
        var ending = Assert.Single(game.Reported(EventPlace.zuv_battle_finished));
        // A ball was potted, yet pocketBall is empty. The same fixed text stands bare in the round
        // report and in braces in the ending.
        Assert.Equal(("", "reward level did not record"), ($"{round["pocketBall"]}", $"{round["ballLeft"]}"));
        Assert.Equal(("-1", "{reward level did not record}"), ($"{ending["star"]}", $"{ending["ballLeft"]}"));
        Assert.DoesNotContain("RwSettlementView", Column(game.Reported(EventPlace.zuv_button_click), "viewId"));
    }

    [Theory]
    [InlineData(false, "curHp=-1;stepLeft=-1;timeLeft=-1;pocketBallCount=1;pocketBall={1,}")]
    [InlineData(true, "curHp=-1;ballLeft=reward level did not record;pocketBall=")]
    public void ARoundCarriesTheFixedValuesOfItsKind(bool isRewardLevel, string values)
    {
        using var game = Player.Launch().Enter(isRewardLevel ? ResultSteps.CoinLevel : ResultSteps.OneBall);

        var round = game.PotABall().Reported(EventPlace.zuv_battle_round)[0];

        // The keys come from the expected string itself, and the string is then rebuilt from the
        // report. For "curHp=-1;stepLeft=-1" the keys are curHp and stepLeft, so a differing value
        // shows up beside its key.
        var keys = values.Split(';').Select(pair => pair.Split('=')[0]);
        Assert.Equal(values, string.Join(';', keys.Select(key => $"{key}={round[key]}")));
    }

    [Fact]
    public void PausingResumingAndQuittingCarryThePlayersTotals()
    {
        using var game = Player.Launch();

        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Host.Quit();

        string[] events = [EventPlace.zuv_game_pause, EventPlace.zuv_game_resume, EventPlace.zuv_game_kill];
        // Single demands one report per event, so a pause reported twice fails as well as a
        // missing one.
        Assert.All(events, name => Assert.Equal(UserKeys, Keys(Assert.Single(game.Reported(name)))));
    }

    /// <summary>
    /// Enumerating a JSON object yields its properties in the order they were written, which is
    /// what makes the order testable.
    /// </summary>
    private static string Keys(JToken report) => string.Join(' ', report.Cast<JProperty>().Select(key => key.Name));

    /// <summary>
    /// Values are compared as text, so a boolean reads "True" or "False". A missing key gives empty
    /// text, just as an empty value does; only Keys can tell them apart.
    /// </summary>
    private static string[] Column(List<JToken> reports, string key) => [.. reports.Select(row => $"{row[key]}")];
}
