/// <summary>Filters over item lists.</summary>
public static class ItemDataExtensions
{
    /// <summary>The owned items, in order; evaluated anew at each enumeration, so it follows the amounts.</summary>
    public static IEnumerable<T> Owned<T>(this IEnumerable<T> items)
        where T : ItemData => items.Where(item => item.Owned);
}
