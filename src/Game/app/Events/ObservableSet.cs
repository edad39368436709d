using System.Collections;

/// <summary>A hash set, shared with its creator, that tells when members come and go.</summary>
public class ObservableSet<T> : ICollection<T>
{
    private readonly HashSet<T> _set;

    public ObservableSet(HashSet<T> set) => _set = set;

    public event Action<T>? Added;

    public event Action<T>? Removed;

    public event Action? Cleared;

    public int Count => _set.Count;

    public bool IsReadOnly => false;

    /// <summary>True and <see cref="Added"/> when the member was new.</summary>
    public bool Add(T item)
    {
        if (!_set.Add(item)) return false;
        Added?.Invoke(item);
        return true;
    }

    void ICollection<T>.Add(T item) => Add(item);

    /// <summary>True and <see cref="Removed"/> when the member was there.</summary>
    public bool Remove(T item)
    {
        if (!_set.Remove(item)) return false;
        Removed?.Invoke(item);
        return true;
    }

    /// <summary>Empties the set; <see cref="Cleared"/> only when it held something.</summary>
    public void Clear()
    {
        if (_set.Count == 0) return;
        _set.Clear();
        Cleared?.Invoke();
    }

    public bool Contains(T item) => _set.Contains(item);

    // List and array copies (ToList, ToArray) go through here, so it must work.
    public void CopyTo(T[] array, int arrayIndex) => _set.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => _set.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
