/*
 * Checks that ObservableSet writes through to the set it is given and raises its events only when
 * the contents change. The handlers append to one log, so a single comparison at the end covers
 * both which events came and their order.
 */
namespace Game.Tests.App;

public class ObservableSetTests
{
    [Fact]
    public void Raises_events_only_for_real_changes_on_the_shared_set()
    {
        var shared = new HashSet<string>();
        var set = new ObservableSet<string>(shared);
        var log = new List<string>();
        set.Added += m => log.Add("+" + m);
        set.Removed += m => log.Add("-" + m);
        set.Cleared += () => log.Add("clear");

        Assert.True(set.Add("a"));
        Assert.False(set.Add("a"));
        ((ICollection<string>)set).Add("b");
        Assert.False(set.Remove("x"));
        Assert.True(set.Remove("a"));
        Assert.Equal(["b"], shared);
        Assert.Equal(["b"], set.ToList());
        set.Clear();
        // The set is already empty, so this call must not log a second "clear".
        set.Clear();

        Assert.Equal(["+a", "+b", "-a", "clear"], log);
        Assert.Empty(shared);
        Assert.False(set.IsReadOnly);
    }

    [Fact]
    public void CopyTo_copies_the_members_from_the_given_index()
    {
        var set = new ObservableSet<int>(new HashSet<int>()) { 7 };
        var target = new[] { 1, 2, 3 };

        set.CopyTo(target, 2);

        Assert.Equal([1, 2, 7], target);
        // Index 1 of a one-element array leaves no room for the one member.
        Assert.Throws<ArgumentException>(() => set.CopyTo(new int[1], 1));
    }
}
