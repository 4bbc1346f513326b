/*
 * Drives daily resets, the seven-day sign-in, timed coins, energy recovery and ad spacing with a
 * clock that the tests move themselves. A DataRig starts the game's data at a chosen local time
 * and zone, and the tests then read and change it through the static DataBase and Config. To
 * imitate a restart, a test disposes of one rig and opens another on the same folder. The first
 * must be closed before the second starts, since both work through the same static state.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Managers;

namespace Marvolen.Tests.Game.Data;

/// <summary>Everything that depends on the date or on time passing, at home and in other time zones.</summary>
public sealed class CalendarTests
{
    private const string Interstitial = "INTER_AD_RESULT";

    public static TheoryData<int> Zones => [0, 8, -7];

    /// <summary>
    /// Reads the three counters afresh at each use. They stand at 1 after UseUpTheDay and at 0
    /// after a reset.
    /// </summary>
    private static (int, int, int) DailyCounters => (
        DataBase.Common.GetTodayGetTimingGoldCount(),
        DataBase.Common.TodayAdFailedRewardCount,
        DataBase.Ad.GetDailyAdSuccessRecord(Interstitial));

    [Theory]
    [MemberData(nameof(Zones))]
    public void LocalMidnightInPlayResetsTheDailyCountersOnce(int zone)
    {
        using var rig = new DataRig(clock: DataRig.ClockAt("2026-03-02 23:59:55", zone)).Start();
        var (days, hours) = (rig.Hear(EventTags.ON_DAY_CHANGE), new List<int>());
        EventBus.Subscribe<int>(EventTags.ON_HOUR_CHANGE, hours.Add);
        UseUpTheDay();

        // The rig starts five seconds before midnight. This stops at 23:59:59.5, where nothing may
        // have changed, and the next advance ends at 00:00:03.5.
        rig.Advance(4.5);
        Assert.Equal((1, 1, 1), DailyCounters);
        rig.Advance(4);

        Assert.Single(days);
        Assert.Equal([0], hours);
        Assert.Equal((0, 0, 0), DailyCounters);
        Assert.Equal(1, DataBase.Ad.GetTotalAdSuccessRecord(Interstitial));
        // Total less today is the time credited to the day before. Only whole seconds count, which
        // gives 4000 ms although the game ran for nearly five seconds before midnight.
        Assert.Equal(4000, DataBase.TimeFilter.GetTotalOnlineTimeMs() - DataBase.TimeFilter.GetTodayOnlineTimeMs());
    }

    /// <summary>
    /// The third case goes from 07:59 to 08:01 at zone 8, which crosses midnight in UTC but not
    /// locally. The first crosses local midnight while the UTC date stays the same. Only a reset
    /// based on the local date passes both.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02 23:59", 8, true)]
    [InlineData("2026-03-02 23:59", -7, true)]
    [InlineData("2026-03-02 07:59", 8, false)]
    public void AStartOnANewLocalDayResetsThemToo(string closedAt, int zone, bool isNewDay)
    {
        using var folder = new TemporaryFolder();
        var clock = DataRig.ClockAt(closedAt, zone);
        using (new DataRig(folder.Path, clock).Start())
        {
            UseUpTheDay();
            DataBase.SaveAll();
        }

        clock.Advance(TimeSpan.FromMinutes(2));
        using var rig = new DataRig(folder.Path, clock).Start();

        Assert.Equal(isNewDay, DataBase.TimeFilter.IsDayChangeWhenLogin());
        Assert.Equal(isNewDay, DataBase.TimeFilter.isFirstDayLogin);
        Assert.Equal(isNewDay ? (0, 0, 0) : (1, 1, 1), DailyCounters);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASecondStartOnTheSameDayResetsNothingHoweverTheFirstEnded(bool quits)
    {
        using var folder = new TemporaryFolder();
        var clock = DataRig.ClockAt("2026-03-02 12:00");
        using (new DataRig(folder.Path, clock).Start()) DataBase.SaveAll();
        clock.Advance(TimeSpan.FromDays(1));
        // This start is itself the one that changes the day. The third start, later on the same
        // day, must not take the change for a new one.
        using (var nextDay = new DataRig(folder.Path, clock).Start())
        {
            UseUpTheDay();
            nextDay.Advance(5.5);
            if (quits) DataBase.SaveAll();
        }

        using var again = new DataRig(folder.Path, clock).Start();

        Assert.Equal((1, 1, 1), DailyCounters);
        // Online time reaches the disk only through the save: 5.5 seconds are kept as 5000 ms
        // after a proper quit and as 0 otherwise. The counters above survive either way.
        Assert.Equal(quits ? 5000 : 0, DataBase.TimeFilter.GetTodayOnlineTimeMs());
    }

    /// <summary>
    /// A gap of two days still continues the series, while three days or more start it over: gaps
    /// of 1 and 2 lead to day 3, gaps of 1 and 3 to day 1. After the seventh day the series also
    /// returns to day 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 1, 1, 1, 1, 1, 1 }, 1)]
    [InlineData(8, new[] { 1, 1, 1, 1, 1, 1 }, 7)]
    [InlineData(8, new[] { 1, 2 }, 3)]
    [InlineData(8, new[] { 1, 3 }, 1)]
    [InlineData(-7, new[] { 2, 2 }, 3)]
    [InlineData(-7, new[] { 1, 9 }, 1)]
    public void TheSignInGoesOnAfterAShortGapAndStartsOverAfterALongOne(int zone, int[] gaps, int nextDay)
    {
        using var rig = new DataRig(clock: DataRig.ClockAt("2026-03-02 12:00", zone)).Start();
        foreach (var days in gaps)
        {
            Assert.True(DataBase.SevenDaySignIn.DoSignIn());
            Assert.False(DataBase.SevenDaySignIn.DoSignIn());
            rig.Skip(TimeSpan.FromDays(days));
        }

        Assert.Equal(nextDay, DataBase.SevenDaySignIn.GetNextSignIn());
        // The flag has one bit for each day signed in so far. If day 3 is next, (1 << 2) - 1 is 3,
        // the bits of days 1 and 2; if day 1 is next, it is 0.
        Assert.Equal((1 << (nextDay - 1)) - 1, DataBase.SevenDaySignIn.GetSignInFlag());
    }

    [Fact]
    public void TimedCoinsAreOfferedAsOftenEachDayAsTheTuningSays()
    {
        using var rig = new DataRig(clock: DataRig.ClockAt("2026-03-02 23:50", 0)).Start();
        static int Offered()
        {
            var claims = 0;
            // The limit of 10 ends the loop if the daily cap fails to, so the test then fails
            // instead of hanging.
            for (; DefaultConfigAccessor.INSTANCE.ShowTimingGoldMostCount() && claims < 10; claims++)
                DataBase.Common.GetTimingGold();
            return claims;
        }

        var firstDay = Offered();
        // Eleven minutes from 23:50 lead to 00:01, so the second call of Offered counts a new
        // day's claims.
        rig.Advance(TimeSpan.FromMinutes(11).TotalSeconds);

        Assert.Equal((3, 3), (firstDay, Offered()));
        Assert.Equal(3, Config.GetDefConfModel().FreeCoinGetTime);
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void TimedCoinsAreFreeAtFirstAndThenWaitTheirInterval(int zone)
    {
        using var rig = new DataRig(clock: DataRig.ClockAt("2026-03-02 12:00", zone)).Start();
        Config.GetDefConfModel().FreeCoinTime = 600;
        Assert.True(DataBase.Common.CheckCanGetTimingGold());

        DataBase.Common.GetTimingGold();
        rig.Clock.Advance(TimeSpan.FromSeconds(599));
        Assert.False(DataBase.Common.CheckCanGetTimingGold());
        Assert.Equal(1000, DataBase.Common.GetNextTimingGoldLessTime());
        rig.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(DataBase.Common.CheckCanGetTimingGold());
    }

    /// <summary>
    /// A point takes 600 seconds and the running one has 250 left. In the first case 1000 seconds
    /// complete that point and, 600 later, another: energy goes from 10 to 12 with 150 seconds of
    /// the next gone, so 07:30 remains. At or above the cap of 15 nothing is added and the
    /// countdown shows a full 10:00.
    /// </summary>
    [Theory]
    [InlineData(8, -5, 1000, 12, "07:30")]
    [InlineData(-7, -5, 250, 11, "10:00")]
    [InlineData(0, -5, 175, 10, "01:15")]
    [InlineData(0, -1, 7200, 15, "10:00")]
    [InlineData(0, 5, 7200, 20, "10:00")]
    [InlineData(0, -5, -3000, 10, "04:10")]
    public void EnergyRecoversWhileTheGameIsClosed(int zone, int change, int offlineSeconds, int energy, string left)
    {
        using var folder = new TemporaryFolder();
        using (new DataRig(folder.Path, DataRig.ClockAt("2026-03-02 12:00", zone)).Start())
        {
            if (change > 0) DataBase.Item.IncreaseEnergy(change);
            else DataBase.Item.DecreaseEnergy(-change);
            DataBase.TimeFilter.RefreshEnergyCd(250_000);
            EventBus.Dispatch(EventTags.ON_GAME_PAUSE);
            DataBase.SaveAll();
        }

        // A negative offset reopens the game at an earlier time, as when the device's clock is set
        // back. Energy and countdown must then stay as they were, at 10 and 04:10.
        var reopenedAt = new DateTime(2026, 3, 2, 12, 0, 0).AddSeconds(offlineSeconds);
        using var rig = new DataRig(folder.Path, DataRig.ClockAt($"{reopenedAt:s}", zone)).Start();

        Assert.Equal((energy, left), (DataBase.Item.GetEnergyCount(), EnergyManager.INSTANCE.GetCountDownShowStr()));
    }

    [Fact]
    public void EnergyRecoversInPlayOnOneTaskThatEndsAtTheCap()
    {
        using var rig = new DataRig().Start();
        rig.Step();
        // The baseline is taken after one step; the two decreases that follow may add only one
        // task to it.
        var idleTasks = GameTaskMgr.LiveTaskCount;

        DataBase.Item.DecreaseEnergy(1);
        DataBase.Item.DecreaseEnergy(1);
        // 900 seconds are one and a half intervals: energy rises from 13 to 14 and the next point
        // is half done. The further 300 seconds reach the cap, where the task must end.
        rig.Skip(TimeSpan.FromSeconds(900));
        Assert.Equal((14, idleTasks + 1), (DataBase.Item.GetEnergyCount(), GameTaskMgr.LiveTaskCount));
        Assert.Equal(0.5, EnergyManager.INSTANCE.GetCountDownPercent(), 0.01);

        rig.Skip(TimeSpan.FromSeconds(300));
        Assert.Equal((15, idleTasks), (DataBase.Item.GetEnergyCount(), GameTaskMgr.LiveTaskCount));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(25, 3, 5)]
    [InlineData(24 * 11, 2, 4)]
    public void InterstitialsAreSpacedByTheDaysSinceTheFirstLogin(int hours, int first, int later)
    {
        using var rig = new DataRig().Start();
        // The keys are days since the first login and are out of order on purpose of the lookup:
        // after one hour none applies, after 25 hours "2" does and after eleven days "10". The
        // first number spaces the first ad, the second those after it.
        Config.GetDefConfModel().ResultInterAdInterval_ByLv = """{"10":"2,4","2":"3,5"}""";
        rig.Skip(TimeSpan.FromHours(hours));

        // The order of the two calls matters, because the first one records a shown ad and so
        // moves the second on to the later spacing.
        Assert.Equal((first, later), (OccasionsUntilShown(), OccasionsUntilShown()));
    }

    [Theory]
    [InlineData("""{"1":"3"}""")]
    [InlineData("""{"first":"3,5"}""")]
    [InlineData("3,5")]
    public void AMalformedSpacingCountsAsNone(string spacing)
    {
        using var rig = new DataRig().Start();
        Config.GetDefConfModel().ResultInterAdInterval_ByLv = spacing;
        rig.Skip(TimeSpan.FromHours(1));

        Assert.Equal([0, 0], DefaultConfigAccessor.INSTANCE.GetResultInterAdInterval());
    }

    private static int OccasionsUntilShown()
    {
        // The occasion is recorded before the question is asked, so a result of 1 means that the
        // ad was shown at the first opportunity.
        do DataBase.Ad.AddAdPlaceRequireRecord(Interstitial);
        while (!DataBase.Ad.ShowIntervalAdOrNot(Interstitial));

        var occasions = DataBase.Ad.GetAdPlaceRequireRecord(Interstitial);
        DataBase.Ad.AddDailyAdSuccessRecord(Interstitial);
        DataBase.Ad.ClearAdPlaceRequireRecord(Interstitial);
        return occasions;
    }

    // A new player's first day starts with one timed claim already counted.
    private static void UseUpTheDay()
    {
        DataBase.Common.GetTimingGold();
        DataBase.Common.UpdateTodayAdFailedTimes(reset: false);
        DataBase.Ad.AddDailyAdSuccessRecord(Interstitial);
    }
}
