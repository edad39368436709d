/*
 * Fixes the exact text that the time helpers of Utils produce and the date strings they write and
 * read back. The span formatters round up to whole seconds, while the two clock formatters cut
 * fractions off. Expected strings include trailing spaces, which belong to the output.
 */
using Engine.Hosting;

namespace Game.Tests.App;

public class UtilsTimeTextTests
{
    private static TimeSpan Ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

    /// <summary>
    /// Rounding comes before splitting, so 59,002 ms becomes 60 s and reads "1m ". Each part above
    /// seconds brings its own trailing space, which stays when nothing follows; zero parts vanish,
    /// but a zero span still reads "0s".
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(1, "1s")]
    [InlineData(1000, "1s")]
    [InlineData(1001, "2s")]
    [InlineData(59_000, "59s")]
    [InlineData(59_002, "1m ")]
    [InlineData(300_000, "5m ")]
    [InlineData(303_000, "5m 3s")]
    [InlineData(3_600_000, "1h ")]
    [InlineData(3_661_000, "1h 1m 1s")]
    [InlineData(3_605_000, "1h 5s")]
    [InlineData(86_405_000, "1d 5s")]
    [InlineData(90_061_000, "1d 1h 1m 1s")]
    [InlineData(86_400_000 + 120_000, "1d 2m ")]
    public void FormatTimeSpan_rounds_up_and_drops_zero_parts(double milliseconds, string expected) =>
        Assert.Equal(expected, Utils.FormatTimeSpan(Ms(milliseconds)));

    /// <summary>
    /// Only the largest unit and the one just below it are shown: 3 h 0 min 30 s reads "3h ", not
    /// "3h 30s". The trailing space remains only when the second part is zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59_500, "1m ")]
    [InlineData(250_000, "4m 10s")]
    [InlineData(10_830_000, "3h ")]
    [InlineData(11_100_000, "3h 5m")]
    [InlineData(190_800_000, "2d 5h")]
    [InlineData(172_830_000, "2d ")]
    public void FormatTimeSpanShorter_keeps_the_two_largest_parts(double milliseconds, string expected) =>
        Assert.Equal(expected, Utils.FormatTimeSpanShorter(Ms(milliseconds)));

    /// <summary>
    /// The language name is matched with its case, so "chinese" falls back to the Latin letters.
    /// The half second in that row also rounds up to 1.
    /// </summary>
    [Theory]
    [InlineData(0, null, "0d0h0m0s")]
    [InlineData(1, "English", "0d0h0m1s")]
    [InlineData(90_061_000, null, "1d1h1m1s")]
    [InlineData(90_061_000, "Chinese", "1天1时1分1秒")]
    [InlineData(90_060_500, "chinese", "1d1h1m1s")]
    public void FormatTimeSpanByPVP_shows_every_part_in_the_language_units(double milliseconds, string? language, string expected) =>
        Assert.Equal(expected, Utils.FormatTimeSpanByPVP(Ms(milliseconds), language));

    [Fact]
    public void FormatTimeSpanByPVP_follows_the_current_language()
    {
        using (new TestHost())
        {
            // With no language passed, the formatter asks this static hook. The second host below
            // shows that the setting doesn't leak from one host into the next.
            Utils.CurrentLanguage = () => "Chinese";
            Assert.Equal("0天0时0分0秒", Utils.FormatTimeSpanByPVP(TimeSpan.Zero));
        }
        using var next = new TestHost();
        Assert.Equal("0d0h0m0s", Utils.FormatTimeSpanByPVP(TimeSpan.Zero));
    }

    /// <summary>
    /// The two flags force hours or minutes to appear even when zero: 125 s reads "02:05" alone and
    /// "00:02:05" with hours forced. Without them, a part shows up only once the time reaches it.
    /// </summary>
    [Theory]
    [InlineData(59.9f, false, false, "59")]
    [InlineData(5f, false, false, "05")]
    [InlineData(59.9f, false, true, "00:59")]
    [InlineData(125f, false, false, "02:05")]
    [InlineData(3725f, false, false, "01:02:05")]
    [InlineData(125f, true, false, "00:02:05")]
    [InlineData(36_000f, false, false, "10:00:00")]
    public void FormatTimeSecond_pads_clock_parts(float seconds, bool beHour, bool beMinute, string expected) =>
        Assert.Equal(expected, Utils.FormatTimeSecond(seconds, beHour, beMinute));

    [Theory]
    [InlineData(7.9f, "7")]
    [InlineData(59.99f, "59")]
    [InlineData(125.5f, "2:05")]
    public void ConvertToTimer_pads_seconds_only_after_minutes(float seconds, string expected) =>
        Assert.Equal(expected, Utils.ConvertToTimer(seconds));

    [Fact]
    public void Serialized_dates_read_back_as_local_or_unspecified()
    {
        // The extra ticks fill all seven decimals, so any loss of precision on the way through the
        // text would show.
        var utc = new DateTime(2024, 1, 31, 9, 5, 0, DateTimeKind.Utc).AddTicks(1234567);
        var unspecified = new DateTime(2024, 1, 31, 9, 5, 0, DateTimeKind.Unspecified);

        Assert.Equal("2024-01-31T09:05:00.1234567Z", Utils.Serialize(utc));
        var fromUtc = Utils.ToDateTime(Utils.Serialize(utc));
        Assert.Equal(DateTimeKind.Local, fromUtc.Kind);
        // Reading a "Z" string gives local time, so it is turned back to UTC before comparing;
        // equality looks at ticks alone and would otherwise depend on the machine's time zone.
        Assert.Equal(utc, fromUtc.ToUniversalTime());

        var local = utc.ToLocalTime();
        Assert.Equal(local, Utils.ToDateTime(Utils.Serialize(local)));
        Assert.Equal(DateTimeKind.Local, Utils.ToDateTime(Utils.Serialize(local)).Kind);

        // An unspecified date is written with no zone suffix, and that absence is what keeps it
        // unspecified when read back.
        Assert.Equal("2024-01-31T09:05:00.0000000", Utils.Serialize(unspecified));
        var back = Utils.ToDateTime(Utils.Serialize(unspecified));
        Assert.Equal(unspecified, back);
        Assert.Equal(DateTimeKind.Unspecified, back.Kind);
    }

    /// <summary>
    /// The reader is strict: even a valid ISO time is refused when, as in the second row, it lacks
    /// the seven decimals.
    /// </summary>
    [Theory]
    [InlineData("2024-01-31")]
    [InlineData("2024-01-31T09:05:00Z")]
    [InlineData("31/01/2024 09:05:00")]
    public void ToDateTime_refuses_other_forms(string text) =>
        Assert.Throws<FormatException>(() => Utils.ToDateTime(text));
}
