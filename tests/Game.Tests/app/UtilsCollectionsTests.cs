/*
 * Checks the collection helpers in Utils, plus the search for a component up through the parents.
 * Many cases look at whether a helper changes its input or builds a new result, and whether it
 * works at once or only when enumerated. The tests that use random numbers or scene objects first
 * create a host.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;

namespace Game.Tests.App;

public class UtilsCollectionsTests
{
    private sealed class Marker : Component;

    [Fact]
    public void Shuffle_leaves_the_input_alone_and_always_puts_the_first_element_last()
    {
        using var host = new TestHost();
        var input = new List<string> { "a", "b", "c", "d" };
        var orders = new HashSet<string>();

        for (var i = 0; i < 200; i++)
        {
            var mixed = Utils.Shuffle(input);
            Assert.Equal("a", mixed[^1]);
            // Sorting the result shows that no element was lost or repeated.
            Assert.Equal(["a", "b", "c", "d"], mixed.Order());
            orders.Add(string.Concat(mixed));
        }

        Assert.Equal(["a", "b", "c", "d"], input);
        // With "a" fixed at the end the other three can stand in six orders, so 200 rounds should
        // show more than one.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void Shuffle_follows_the_run_seed()
    {
        using var host = new TestHost();
        var input = Enumerable.Range(0, 12).ToList();
        Rand.Seed(5);
        var first = Utils.Shuffle(input);
        // Seeding again with the same number restarts the random sequence, so the second shuffle
        // must repeat the first.
        Rand.Seed(5);
        Assert.Equal(first, Utils.Shuffle(input));
    }

    [Fact]
    public void Randomize_mixes_in_place_and_can_move_every_element_anywhere()
    {
        using var host = new TestHost();
        Rand.Seed(7);
        var firstPlaces = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var list = new List<int> { 0, 1, 2 };
            Utils.Randomize(list);
            Assert.Equal([0, 1, 2], list.Order());
            firstPlaces.Add(list.IndexOf(0));
        }
        // Over 200 rounds the element 0 was found at each of the three places, unlike with
        // Shuffle, where the first element has a fixed one.
        Assert.Equal([0, 1, 2], firstPlaces.Order());
    }

    [Fact]
    public void Equal_grades_compare_as_zero_and_sorting_puts_the_largest_first()
    {
        Assert.Equal(0, Utils.CompareGradesDescending(3, 3));
        Assert.True(Utils.CompareGradesDescending(5, 3) < 0);
        Assert.True(Utils.CompareGradesDescending(3, 5) > 0);

        var grades = new List<int> { 2, 5, 5, 1, 3, 5, 0 };
        // The comparison is negative when its first argument is larger, which is what makes Sort
        // put large grades in front.
        grades.Sort(Utils.CompareGradesDescending);
        Assert.Equal([5, 5, 5, 3, 2, 1, 0], grades);
    }

    /// <summary>
    /// The strings stand for lists of characters. Two missing lists are equal, but a missing list
    /// and an empty one are not.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "", false)]
    [InlineData("", "", true)]
    [InlineData("ab", "ab", true)]
    [InlineData("ab", "ba", false)]
    [InlineData("ab", "abc", false)]
    public void IsArrayEquals_compares_elements_in_order(string? a, string? b, bool equal) =>
        Assert.Equal(equal, Utils.IsArrayEquals(a?.ToList(), b?.ToList()));

    [Fact]
    public void Merge_makes_a_new_dictionary_where_the_last_value_wins()
    {
        var me = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase) { ["a"] = 1, ["b"] = 2 };

        // The result keeps the comparer of the first dictionary, so "B" and "b" are one key whose
        // value goes from 2 to 20 to 200. That leaves three keys, and the source still holds 2.
        var merged = Utils.Merge(me, new Dictionary<string, int> { ["B"] = 20 }, new Dictionary<string, int> { ["c"] = 3, ["b"] = 200 });

        Assert.Equal(3, merged.Count);
        Assert.Equal(200, merged["B"]);
        Assert.Equal(2, me["b"]);
        Assert.Equal(7, Utils.Fetch(merged, "missing", 7));
        Assert.Equal(1, Utils.Fetch(merged, "a", 7));
    }

    [Fact]
    public void Compact_drops_missing_values_lazily_and_keeps_destroyed_objects()
    {
        using var host = new TestHost();
        var destroyed = new SceneObject("gone");
        EngineObject.DestroyImmediate(destroyed);
        var list = new List<SceneObject?> { null, destroyed };

        // Nothing is filtered yet. The list is read at the later enumeration, which therefore
        // finds "late" and also skips the null added after this call.
        var compacted = Utils.Compact(list);
        list.Add(null);
        list.Add(new SceneObject("late"));

        // A destroyed object is still a reference and not null, so it is kept and its name can be
        // read.
        Assert.Equal(["gone", "late"], compacted.Select(o => o.Name));
        var sections = new Dictionary<DayOfWeek, string?> { [DayOfWeek.Monday] = "a", [DayOfWeek.Friday] = null };
        Assert.Equal([DayOfWeek.Monday], Utils.Compact(sections).Select(p => p.Key));
    }

    /// <summary>
    /// New means not in the first list: 2 and 1 are skipped, while both 3s are added because the
    /// second list is not checked against itself.
    /// </summary>
    [Fact]
    public void Union_adds_elements_of_the_second_list_with_new_hash_codes_repeats_included() =>
        Assert.Equal([1, 2, 3, 3, 4], Utils.Union([1, 2], [2, 3, 3, 1, 4]));

    [Fact]
    public void Zip_checks_its_arguments_at_once_and_ends_with_the_shorter_sequence()
    {
        // The result is never enumerated here, so the exception has to come from the call itself
        // and not from the first element read.
        Assert.Equal("first", Assert.Throws<ArgumentNullException>(() => Utils.Zip<int, int, int>(null!, [1], (a, b) => a)).ParamName);
        Assert.Equal("second", Assert.Throws<ArgumentNullException>(() => Utils.Zip<int, int, int>([1], null!, (a, b) => a)).ParamName);
        Assert.Equal("resultSelector", Assert.Throws<ArgumentNullException>(() => Utils.Zip<int, int, int>([1], [1], null!)).ParamName);
        Assert.Equal(["1a", "2b"], Utils.Zip([1, 2, 3], ["a", "b"], (n, s) => $"{n}{s}"));
    }

    [Fact]
    public void ConcatLists_and_Clone_make_new_lists()
    {
        var first = new List<int> { 1 };
        var all = Utils.ConcatLists(first, [2, 3], [4]);
        Assert.Equal([1, 2, 3, 4], all);
        Assert.Single(first);

        var parts = new List<Version> { new(1, 2) };
        var copies = Utils.Clone(parts);
        // Version compares by value, so the lists are equal although each element is a copy, as
        // the next check shows.
        Assert.Equal(parts, copies);
        Assert.NotSame(parts[0], copies[0]);
    }

    [Fact]
    public void GetComponentUpwards_finds_the_nearest_holder_in_the_parents()
    {
        using var host = new TestHost();
        var root = new SceneObject("root");
        var rootMarker = root.AddComponent<Marker>();
        var middle = new SceneObject("middle");
        middle.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(middle.Transform);

        // The parent in between has no Marker yet, so the search goes on to the root. Once middle
        // gets one, the nearer component is found instead.
        Assert.Same(rootMarker, Utils.GetComponentUpwards<Marker>(leaf));
        var middleMarker = middle.AddComponent<Marker>();
        Assert.Same(middleMarker, Utils.GetComponentUpwards<Marker>(leaf.Transform));
        // An object without a parent or a Marker gives null and no exception.
        Assert.Null(Utils.GetComponentUpwards<Marker>(new SceneObject("alone")));
    }
}
