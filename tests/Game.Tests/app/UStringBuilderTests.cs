/*
 * Checks the fixed-capacity text builder: its chained appends, the trimming done by ToString, and
 * the failure when text would pass the capacity.
 */
namespace Game.Tests.App;

public class UStringBuilderTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(-7, "-7")]
    [InlineData(1234567890, "1234567890")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Integers_append_as_decimal_digits(int value, string expected)
    {
        // The number is appended twice with a mark between, so a wrong length left by the first
        // append would spoil what follows. int.MinValue is the hard case, as its positive
        // counterpart does not fit in an int.
        var builder = new UStringBuilder(32).Append("n=");

        builder.Append(value).Append('|').Append(value);

        Assert.Equal($"n={expected}|{expected}", builder.ToString());
    }

    [Fact]
    public void Text_operations_behave_like_a_text_builder_and_the_result_is_trimmed()
    {
        var builder = new UStringBuilder(64);

        builder.Append("  abc").AppendToStart(" ").AppendFormat(" {0}-{1}-{2} ", 1, "b", 3.5).Append("\t");

        Assert.Equal("abc 1-b-3.5", builder.ToString());
        builder.Clear().AppendFormat("{0}{1}{2}{3}", 1, 2, 3, 4);
        Assert.Equal("1234", builder.ToString());
        Assert.Equal(64, builder.Capacity);
    }

    [Fact]
    public void Appending_past_the_capacity_fails_and_a_path_sized_builder_takes_any_path()
    {
        var small = new UStringBuilder(10).Append("0123456789");
        Assert.ThrowsAny<ArgumentException>(() => small.Append("x"));
        // After Clear three characters are in use, and the eleven of "-2147483648" no longer fit
        // into ten.
        Assert.ThrowsAny<ArgumentException>(() => small.Clear().Append("abc").Append(int.MinValue));

        var path = string.Join('/', Enumerable.Repeat("Effects", 600));
        Assert.True(path.Length > 100);
        var paths = new UStringBuilder(UStringBuilder.PathCapacity);
        // The cut path leaves room for exactly four characters, so the digits of 1234 fill the
        // builder to its last place.
        paths.Append(path[..(UStringBuilder.PathCapacity - 4)]).Append(1234);
        Assert.Equal(UStringBuilder.PathCapacity, paths.Length);
    }
}
