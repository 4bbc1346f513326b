/*
 * Checks helpers that turn input into text, times or numbers: log escaping, journal entries,
 * calendar and duration formats, shortened amounts, digests and weighted draws. The log tests feed
 * in random strings from CsCheck, since their rules must hold for any character; the others use
 * fixed examples. Tests on time and storage make a Rig first, because the static helpers read the
 * clock and the folders of the running host.
 */
using System.Globalization;
using CsCheck;
using Microsoft.Extensions.Time.Testing;

namespace Marvolen.Tests.Framework;

/// <summary>The clocks, the text forms and the random draws.</summary>
public sealed class UtilityTests
{
    /// <summary>
    /// Texts up to twice the limit exercise the cut as well as the escaping. The bound leaves room
    /// for six characters of output per character kept, plus 32 more. Printable ASCII within the
    /// limit comes through unchanged but for doubled backslashes.
    /// </summary>
    [Fact]
    public void OutsideTextBecomesOneLineOfBoundedLengthThatKeepsWhatIsPlain() =>
        Gen.String[Gen.Char, 0, 2 * LogText.MaxLength].Sample(text =>
        {
            var logged = LogText.Escape(text);

            Assert.DoesNotContain(logged, IsLayout);
            Assert.InRange(logged.Length, 0, (LogText.MaxLength * 6) + 32);
            if (text.Length <= LogText.MaxLength && text.All(letter => letter is >= ' ' and <= '~'))
                Assert.Equal(text.Replace(@"\", @"\\"), logged);
        });

    [Fact]
    public void EveryMessageOfTheJournalIsOneEntryAndAPlainOneStaysAsItIs()
    {
        var journal = new Journal();
        var written = "";
        journal.Written += (_, text) => written = text;
        var lines = Gen.String[Gen.OneOf(Gen.Char, Gen.Char['\n', '\r'], Gen.Char.AlphaNumeric), 0, 60];

        // One thread, because the samples share the variable written and could otherwise read one
        // another's entry.
        lines.Sample(message =>
        {
            journal.Warning(message);

            // A line that starts without a space or tab would read as a new entry, so a line break
            // inside a message must be followed by an indent.
            Assert.All(written.Split('\n').Skip(1), line => Assert.True(line is "" or [' ' or '\t', ..]));
            Assert.DoesNotContain(written, letter => (char.IsControl(letter) && letter is not ('\n' or '\t'))
                || letter is '\u2028' or '\u2029' or '\u202E');
            if (message.All(letter => letter == '\t' || !IsLayout(letter))) Assert.Equal(message, written);
        }, threads: 1);

        try
        {
            // Thrown rather than just created, so that its text carries a stack trace, whose lines
            // are already indented.
            throw new InvalidOperationException("A fault of the game's own");
        }
        catch (InvalidOperationException error)
        {
            journal.Error(error);
            Assert.Equal(error.ToString(), written);
        }
    }

    [Fact]
    public void DaysFollowTheLocalCalendarAndTheShiftedClockLagsEightHours()
    {
        // 15:59:59 UTC is 23:59:59 in a zone eight hours ahead. That leaves 1000 ms of the day,
        // and the later step of one second lands on local midnight.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 15, 59, 59, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null));
        using var rig = new Rig(clock: clock);
        var lateEvening = TimeUtils.GetCurrentTimeUnix();

        Assert.Equal(28_800_000, lateEvening - TimeUtils.TimeStamp);
        Assert.Equal(1000, TimeUtils.GetTodayRemainingTime());
        Assert.False(TimeUtils.isNewDay(lateEvening));
        Assert.True(TimeUtils.isNewDay(0));

        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(TimeUtils.isNewDay(lateEvening));
        Assert.False(TimeUtils.IsSameDay(lateEvening, TimeUtils.GetCurrentTimeUnix()));
    }

    [Fact]
    public void TheUnixClockDoesNotJumpWhenSummerTimeBegins()
    {
        // In a zone one hour ahead this is 01:59:59, one second before clocks go from 02:00 to
        // 03:00. Unix time taken from the local wall clock would grow by 3,601,000 ms here instead
        // of 1000.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 29, 0, 59, 59, TimeSpan.Zero));
        var twoOClock = DateTime.MinValue.AddHours(2);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(twoOClock, 3, 29),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(twoOClock, 10, 25));
        clock.SetLocalTimeZone(
            TimeZoneInfo.CreateCustomTimeZone("Mid", TimeSpan.FromHours(1), null, null, "", [summer]));
        using var rig = new Rig(clock: clock);
        var before = TimeUtils.GetCurrentTimeUnix();

        clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(1000, TimeUtils.GetCurrentTimeUnix() - before);
        Assert.Equal(new DateTime(2026, 3, 29, 3, 0, 0), TimeUtils.GetUnixDateTime(before + 1000));
    }

    /// <summary>
    /// 360,059 s is 100 hours and 59 s: without a days field the hours run on to 100, without hours
    /// the minutes reach 6000, and with days it becomes 4 days and 4 hours. ConvertMs without hours
    /// drops them instead of carrying them into the minutes, and ignores the extra 999 ms.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00", "00:00", "00:00:00", "00d 00h 00m 00s")]
    [InlineData(3725, "01:02:05", "62:05", "02:05", "00:01:02", "00d 01h 02m 05s")]
    [InlineData(360_059, "100:00:59", "6000:59", "00:59", "04:04:00", "04d 04h 00m 59s")]
    public void DurationsArePaddedAndOnlyWrappedWhereALargerUnitShows(long seconds, params string[] expected) =>
        Assert.Equal<string>(
            expected,
            [
                TimeUtils.SecondFormatHhMmSs(seconds),
                TimeUtils.SecondFormatMmSs(seconds),
                TimeUtils.ConvertMs(seconds * 1000 + 999, withHour: false),
                TimeUtils.SecondFormatDdHhMm(seconds),
                TimeUtils.SecondFormatDdHhMmSs(seconds),
            ]);

    /// <summary>
    /// Digits beyond the last decimal are dropped, so 999,999 stays 999.9K instead of becoming
    /// 1000K. Zeros at the end go too: 10,050 gives 10K with one decimal.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9999", "9999")]
    [InlineData(10_050, "10K", "10.05K")]
    [InlineData(12_345, "12.3K", "12.34K")]
    [InlineData(999_999, "999.9K", "999.99K")]
    [InlineData(1_000_000, "1M", "1M")]
    [InlineData(int.MaxValue, "2.1B", "2.14B")]
    public void AmountsAreCutOffAndNeverRoundedUp(int gold, string oneDecimal, string twoDecimals) =>
        Assert.Equal((oneDecimal, twoDecimals), (StringUtil.FormatGold(gold), StringUtil.FormatGold_MainPage(gold)));

    [Fact]
    public void APartDownloadIsNamedByTheDigestOfItsAddress()
    {
        using var rig = new Rig();
        const string Digest = "900150983cd24fb0d6963f7d28e17f72";

        Assert.Equal(("", Digest), (EncryptUtils.Md5Encrypt(""), EncryptUtils.Md5Encrypt("abc")));
        Assert.Equal(Path.Combine(rig.Host.Storage.PathOf("Temp"), $"{Digest}.tmp"), Service.Storage.TempPath("abc"));
        Assert.True(Directory.Exists(rig.Host.Storage.PathOf("Temp")));
    }

    [Fact]
    public void DrawsIncludeBothEndsAndSkipWhatHasNoWeight()
    {
        using var rig = new Rig();

        Assert.Equal([3, 4, 5], Outcomes(() => RandomUtil.GenerateInt(3, 5)));
        Assert.Equal([1, 3], Outcomes(() => RandomUtil.RandomIndexByWeight([0, 5, 0, 1])));
        Assert.Equal([0, 2], Outcomes(() => RandomUtil.RandomIndexByProbability([1, 0, 1])));
        // Weights that add up to 0 give -1, which is no index.
        Assert.Equal([-1], Outcomes(() => RandomUtil.RandomIndexByWeight([0, 0])));
        Assert.Equal([0], Outcomes(() => RandomUtil.GenerateInt([0, 0])));

        // The rarest outcome above has a chance of one in six, so 300 draws miss it with a
        // probability of (5/6)^300, about 2 in 10^24. The sorted list of distinct results is
        // therefore stable.
        static int[] Outcomes(Func<int> draw) => [.. Enumerable.Range(0, 300).Select(_ => draw()).Distinct().Order()];
    }

    private static bool IsLayout(char letter) => char.IsControl(letter) || CharUnicodeInfo.GetUnicodeCategory(letter)
        is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;
}
