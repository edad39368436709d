/*
 * Checks the pure text and number helpers that group values for analytics reports: win and attempt
 * buckets, level prefixes, fallback words and range rounding. No host is needed, as the inputs are
 * plain numbers or unlinked level data.
 */
namespace Game.Tests.AnalyticsTests;

public class DescriptionsTests
{
    [Theory]
    [InlineData(149, 149)]
    [InlineData(150, 150)]
    [InlineData(157, 150)]
    public void Wins_group_by_tens_from_150(int wins, int bucket) => Assert.Equal(bucket, AnalyticsDescriptions.WinsBucket(wins));

    /// <summary>
    /// The bounds are 10, 20, 40, 80, 160 and so on, and a value falls to the highest bound not
    /// above it: 25 gives 20 and 159 gives 80. Below 10 the number stays as it is.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(10, 10)]
    [InlineData(25, 20)]
    [InlineData(45, 40)]
    [InlineData(80, 80)]
    [InlineData(160, 160)]
    [InlineData(159, 80)]
    public void Attempts_group_by_doublings_of_ten(int attempts, int bucket) =>
        Assert.Equal(bucket, AnalyticsDescriptions.AttemptsBucket(attempts, 10, 2));

    /// <summary>
    /// A number with no entry in the chosen table is written out as itself, and negative numbers
    /// share one word.
    /// </summary>
    [Theory]
    [InlineData(2, false, "2")]
    [InlineData(-3, false, "Neg")]
    [InlineData(1, false, "M")]
    [InlineData(3, true, "Tp")]
    [InlineData(4, true, "4")]
    public void Level_numbers_take_their_prefix(int number, bool tournament, string prefix) =>
        Assert.Equal(prefix, AnalyticsDescriptions.Prefix(number,
            tournament ? AnalyticsDescriptions.TournamentIndexPrefixes : AnalyticsDescriptions.RepetitionIndexPrefixes));

    [Fact]
    public void Levels_without_a_region_or_a_selection_have_their_own_words()
    {
        Assert.Equal("None", AnalyticsDescriptions.Describe(null));
        Assert.Equal("Unlinked", AnalyticsDescriptions.Describe(new NormalLevelData()));
        Assert.Equal("Unlinked", AnalyticsDescriptions.RegionAndType(new NormalLevelData()));
    }

    [Theory]
    [InlineData(7, 3, 6)]
    [InlineData(-7, 3, -6)]
    public void Range_rounds_toward_zero(int total, int range, int expected) =>
        Assert.Equal(expected, global::Analytics.Range(total, range));
}
