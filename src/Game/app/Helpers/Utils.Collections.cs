using Engine.Core;
using Engine.Maths;

public static partial class Utils
{
    /// <summary>
    /// Lazily, the elements that are not null. Only the reference is tested: a destroyed
    /// object that is still referenced counts as present.
    /// </summary>
    public static IEnumerable<T> Compact<T>(IEnumerable<T?> sequence) where T : class =>
        sequence.Where(e => e is not null)!;

    /// <summary>Lazily, the pairs whose key and value are both present.</summary>
    public static IEnumerable<KeyValuePair<TKey, TValue>> Compact<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
        where TKey : notnull =>
        dictionary.Where(p => p.Value is not null);

    /// <summary>A new dictionary with the pairs of <paramref name="me"/>, then of each other in turn; the last one wins.</summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(Dictionary<TKey, TValue> me,
        params IEnumerable<KeyValuePair<TKey, TValue>>[] others) where TKey : notnull
    {
        var merged = new Dictionary<TKey, TValue>(me, me.Comparer);
        foreach (var other in others)
            foreach (var (key, value) in other)
                merged[key] = value;
        return merged;
    }

    public static TValue Fetch<TKey, TValue>(IDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Same length and equal elements in order; two missing lists are equal, one missing is not.</summary>
    public static bool IsArrayEquals<T>(IList<T>? a, IList<T>? b)
    {
        if (a is null || b is null) return a is null && b is null;
        return a.SequenceEqual(b);
    }

    public static bool None<T>(IEnumerable<T> sequence) => !sequence.Any();

    public static bool None<T>(IEnumerable<T> sequence, Func<T, bool> predicate) => !sequence.Any(predicate);

    /// <summary>A new list of each element's own clone.</summary>
    public static List<T> Clone<T>(IEnumerable<T> list) where T : ICloneable =>
        list.Select(e => (T)e.Clone()).ToList();

    /// <summary>A copy of the first list followed by the elements of the others in order.</summary>
    public static List<T> ConcatLists<T>(List<T> first, params IEnumerable<T>[] others)
    {
        var all = new List<T>(first);
        foreach (var other in others) all.AddRange(other);
        return all;
    }

    /// <summary>
    /// A new, mixed list; the input is left alone. Each element goes in at a random place
    /// before the current last one, so the first element always ends last: opponent lists
    /// rely on that.
    /// </summary>
    public static List<T> Shuffle<T>(IEnumerable<T> list)
    {
        var mixed = new List<T>();
        foreach (var element in list) mixed.Insert(Rand.Range(0, mixed.Count), element);
        return mixed;
    }

    /// <summary>Fisher-Yates shuffle in place with the engine's shared random source.</summary>
    public static void Randomize<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = Rand.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// A copy of <paramref name="list1"/>, then each element of <paramref name="list2"/> whose
    /// hash code no element of list1 has (repeats inside list2 are all kept).
    /// </summary>
    public static List<T> Union<T>(List<T> list1, IEnumerable<T> list2)
    {
        var comparer = EqualityComparer<T>.Default;
        var hashes = list1.Select(e => e is null ? 0 : comparer.GetHashCode(e)).ToHashSet();
        var union = new List<T>(list1);
        union.AddRange(list2.Where(e => !hashes.Contains(e is null ? 0 : comparer.GetHashCode(e))));
        return union;
    }

    /// <summary>Lazily, the selector over both sequences pairwise, up to the shorter one.</summary>
    public static IEnumerable<TResult> Zip<TFirst, TSecond, TResult>(IEnumerable<TFirst> first,
        IEnumerable<TSecond> second, Func<TFirst, TSecond, TResult> resultSelector)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        ArgumentNullException.ThrowIfNull(resultSelector);
        return ZipIterator(first, second, resultSelector);
    }

    private static IEnumerable<TResult> ZipIterator<TFirst, TSecond, TResult>(IEnumerable<TFirst> first,
        IEnumerable<TSecond> second, Func<TFirst, TSecond, TResult> resultSelector)
    {
        using var a = first.GetEnumerator();
        using var b = second.GetEnumerator();
        while (a.MoveNext() && b.MoveNext()) yield return resultSelector(a.Current, b.Current);
    }

    /// <summary>The first T on the component's own object or its nearest ancestor that has one.</summary>
    public static T? GetComponentUpwards<T>(Component component) where T : class =>
        GetComponentUpwards<T>(component.SceneObject);

    public static T? GetComponentUpwards<T>(SceneObject sceneObject) where T : class
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// Sorts upgrade grades largest first. Equal grades compare as 0, so sorting with it is
    /// well defined.
    /// </summary>
    public static int CompareGradesDescending(int a, int b) => b.CompareTo(a);
}
