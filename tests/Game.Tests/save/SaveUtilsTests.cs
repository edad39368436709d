/*
 * Checks how SaveUtils turns dates, time spans, vectors and enumeration values into save values
 * and back. Each test saves a value, inspects the stored shape and loads it again, then feeds in
 * shapes that do not fit. The loaders differ in how they take bad input: dates return the caller's
 * fallback, while a short time span and an unknown enumeration name throw.
 */
using System.Numerics;
using Framework;
using Xunit;

namespace Game.Tests.Save;

public class SaveUtilsTests
{
    /// <summary>
    /// Its year occurs in no test input, so a result equal to it can only be the fallback.
    /// </summary>
    private static readonly DateTime _fallback = new(2001, 2, 3, 0, 0, 0, DateTimeKind.Utc);

    private enum Weapon
    {
        None = 0,
        Rifle = 1,
        Crossbow = 2,
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void Dates_must_be_utc(DateTimeKind kind)
    {
        var failure = Assert.Throws<InvalidTimeZoneException>(() => SaveUtils.SaveDateTime(new DateTime(2024, 1, 1, 0, 0, 0, kind)));
        Assert.Equal("DateTime should be UTC", failure.Message);
    }

    [Fact]
    public void Dates_are_seven_numbers_and_read_back_in_utc()
    {
        var date = new DateTime(2024, 2, 29, 23, 59, 58, 765, DateTimeKind.Utc);

        var saved = SaveUtils.SaveDateTime(date);

        Assert.Equal([2024, 2, 29, 23, 59, 58, 765], saved.Select(v => (int)v));
        var read = SaveUtils.LoadDateTime(saved, _fallback);
        Assert.Equal(date, read);
        Assert.Equal(DateTimeKind.Utc, read.Kind);
    }

    [Fact]
    public void Date_from_a_number_is_ticks_and_anything_else_gives_the_default()
    {
        // Ticks pass through a double, which at this size can hold only multiples of 128; this
        // round number is one of them and survives exactly.
        var fromTicks = SaveUtils.LoadDateTime(new SaveNumber(638000000000000000.0), _fallback);

        Assert.Equal(new DateTime(638000000000000000, DateTimeKind.Utc), fromTicks);
        Assert.Equal(DateTimeKind.Utc, fromTicks.Kind);
        Assert.Equal(_fallback, SaveUtils.LoadDateTime(null, _fallback));
        Assert.Equal(_fallback, SaveUtils.LoadDateTime(new SaveString("2024"), _fallback));
        // A damaged date reads as the caller's fallback, so its owner keeps the rest of its section.
        SaveValue[] damaged =
        [
            new SaveArray { 2026 },
            new SaveArray { 2024, 1, 1 },
            new SaveArray { 2024, 13, 1, 0, 0, 0, 0 },
            new SaveArray { 2024, 1, 1, 0, 0, 0, 1000 },
            new SaveArray { 2024, "1", 1, 0, 0, 0, 0 },
            new SaveNumber(-1),
            new SaveNumber(1e300),
        ];
        foreach (var value in damaged) Assert.Equal(_fallback, SaveUtils.LoadDateTime(value, _fallback));
        // A fallback without a kind comes back as UTC, so its owner can save it again.
        Assert.Equal(DateTimeKind.Utc, SaveUtils.LoadDateTime(new SaveArray { 2026 }, DateTime.MinValue).Kind);
    }

    [Fact]
    public void Time_spans_are_five_components()
    {
        // Negating the span negates each component, so all five stored numbers carry the sign and
        // add up to the same span again.
        var span = -new TimeSpan(3, 4, 5, 6, 7);

        var saved = SaveUtils.SaveTimeSpan(span);

        Assert.Equal([-3, -4, -5, -6, -7], saved.Select(v => (int)v));
        Assert.Equal(span, SaveUtils.LoadTimeSpan(saved));
        // A bare number is read as ticks with the fraction cut off, so 1234567.9 gives 1234567.
        // Other kinds give zero, but an array of two elements throws.
        Assert.Equal(TimeSpan.FromTicks(1234567), SaveUtils.LoadTimeSpan(new SaveNumber(1234567.9)));
        Assert.Equal(TimeSpan.Zero, SaveUtils.LoadTimeSpan(new SaveBool(true)));
        Assert.Throws<ArgumentOutOfRangeException>(() => SaveUtils.LoadTimeSpan(new SaveArray { 1, 2 }));
    }

    [Fact]
    public void Vectors_are_three_numbers()
    {
        var vector = new Vector3(1.5f, -2.25f, 0.1f);

        Assert.Equal(vector, SaveUtils.LoadVector3(SaveUtils.SaveVector3(vector)));
        Assert.Equal(Vector3.Zero, SaveUtils.LoadVector3(new SaveNumber(4)));
    }

    /// <summary>
    /// A value with no member name is stored as its digits, and digits in text load again: "2" is
    /// Crossbow. A stored number is not read as a value and gives the default, None. Names are
    /// case-sensitive, so "rifle" throws.
    /// </summary>
    [Fact]
    public void Enumeration_values_are_stored_by_name()
    {
        Assert.Equal("Crossbow", SaveUtils.SaveEnum(Weapon.Crossbow).Value);
        Assert.Equal("7", SaveUtils.SaveEnum((Weapon)7).Value);

        Assert.Equal(Weapon.Rifle, SaveUtils.LoadEnum<Weapon>(new SaveString("Rifle")));
        Assert.Equal(Weapon.Crossbow, SaveUtils.LoadEnum<Weapon>(new SaveString("2")));
        Assert.Equal(Weapon.None, SaveUtils.LoadEnum<Weapon>(new SaveNumber(2)));
        Assert.Equal(Weapon.None, SaveUtils.LoadEnum<Weapon>(null));
        Assert.Throws<ArgumentException>(() => SaveUtils.LoadEnum<Weapon>(new SaveString("rifle")));
    }
}
