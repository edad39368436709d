/*
 * Covers the in-memory save tree: conversions between its values and plain C# types, creating
 * values by kind number, and access to objects and arrays. Conversions out of the tree accept any
 * value, null included, and fall back to zero, false or an empty string. One test also sends a
 * tree through SaveDocument and compares the result using SaveFormatTests.Describe.
 */
using Framework;
using Xunit;

namespace Game.Tests.Save;

public class SaveValueTests
{
    private enum Tag
    {
        UserProfile = 0,
        Store = 1,
    }

    /// <summary>
    /// Numbers lose their fraction towards zero, so -2.9 gives -2, and values out of range stop at
    /// the type's limit. 2^63 is the first double above long.MaxValue, and NaN becomes 0 as an
    /// integer. Kinds do not convert into each other: the text "12" is 0 as a number, and a number
    /// is "" as text.
    /// </summary>
    public static TheoryData<string, SaveValue?, int, long, float, bool, string> Conversions => new()
    {
        { "none", null, 0, 0, 0f, false, "" },
        { "true", new SaveBool(true), 0, 0, 0f, true, "" },
        { "2.9", new SaveNumber(2.9), 2, 2, 2.9f, false, "" },
        { "-2.9", new SaveNumber(-2.9), -2, -2, -2.9f, false, "" },
        { "huge", new SaveNumber(1e20), int.MaxValue, long.MaxValue, 1e20f, false, "" },
        { "tiny", new SaveNumber(-1e20), int.MinValue, long.MinValue, -1e20f, false, "" },
        { "2^63", new SaveNumber(9223372036854775808.0), int.MaxValue, long.MaxValue, 9.223372e18f, false, "" },
        { "NaN", new SaveNumber(double.NaN), 0, 0, float.NaN, false, "" },
        { "text", new SaveString("12"), 0, 0, 0f, false, "12" },
        { "null text", new SaveString(null), 0, 0, 0f, false, "" },
        { "object", new SaveObject(), 0, 0, 0f, false, "" },
        { "array", new SaveArray { 1 }, 0, 0, 0f, false, "" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Conversions_out_of_the_tree_never_fail(string name, SaveValue? value, int asInt, long asLong, float asFloat, bool asBool, string asString)
    {
        Assert.True(asInt == (int)value, name);
        Assert.Equal(asLong, (long)value);
        Assert.Equal(asFloat, (float)value);
        Assert.Equal(asBool, (bool)value);
        Assert.Equal(asString, (string)value);
    }

    [Fact]
    public void Conversions_into_the_tree_pick_the_kind()
    {
        SaveValue fromInt = 5, fromLong = 1L << 40, fromFloat = 0.1f, fromBool = true, fromText = "x";

        Assert.Equal(5.0, Assert.IsType<SaveNumber>(fromInt).Value);
        Assert.Equal(1099511627776.0, Assert.IsType<SaveNumber>(fromLong).Value);
        // The float is widened as it is, so the stored value is (double)0.1f and not the closer
        // double 0.1.
        Assert.Equal((double)0.1f, Assert.IsType<SaveNumber>(fromFloat).Value);
        Assert.True(Assert.IsType<SaveBool>(fromBool).Value);
        Assert.Equal("x", Assert.IsType<SaveString>(fromText).Value);
        // A null string becomes a SaveString holding null, not a missing value.
        Assert.Null(Assert.IsType<SaveString>((SaveValue)(string?)null).Value);
    }

    /// <summary>
    /// 257 and 260 are 256 + 1 and 256 + 4: cut down to one byte they would pass for an object and
    /// a number, so the whole integer has to be checked.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, typeof(SaveObject))]
    [InlineData(2, typeof(SaveArray))]
    [InlineData(3, typeof(SaveString))]
    [InlineData(4, typeof(SaveNumber))]
    [InlineData(5, typeof(SaveBool))]
    [InlineData(6, null)]
    [InlineData(-1, null)]
    [InlineData(257, null)]
    [InlineData(260, null)]
    public void Instantiate_makes_an_empty_value_of_a_known_kind(int kind, Type? expected)
    {
        var value = SaveValue.Instantiate(kind);

        Assert.Equal(expected, value?.GetType());
        if (value is not null) Assert.Equal(kind, (int)value.GetSaveValueType());
    }

    [Fact]
    public void Enumeration_keys_are_member_names_and_insertion_order_holds()
    {
        var root = new SaveObject
        {
            [Tag.Store] = 1,
            [Tag.UserProfile, "the player"] = 2,
        };
        // Assigning an existing key replaces its value but keeps its place, so "Store" stays
        // first. The enumeration member and the text "Store" name the same entry.
        root["Store"] = 3;

        Assert.True(root.Has("UserProfile"));
        Assert.False(root.Has("0"));
        Assert.True(root.Has(Tag.Store));
        Assert.Equal(["Store", "UserProfile"], root.Select(pair => pair.Key));
        Assert.Equal(3, (int)root[Tag.Store]);
        Assert.Equal(7, (int)root.Get("Missing", 7));
        Assert.Equal(2, (int)root.Get(Tag.UserProfile, 7));

        // The second index argument, "the player", leaves no trace in the tree that is read back.
        var read = SaveDocument.FromRawBytes(new SaveDocument(root).ToRawBytes()).Root;
        Assert.Equal("Store=3;UserProfile=2;", SaveFormatTests.Describe(read));
    }

    [Fact]
    public void Array_positions_outside_the_array_are_an_error()
    {
        var array = new SaveArray { 1, { 2, "second" } };

        Assert.Equal(2, array.Count);
        Assert.Equal(2, (int)array[1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => array[2]);
    }
}
