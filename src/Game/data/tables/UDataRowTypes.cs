using Engine;
using Framework;

/// <summary>
/// The row classes of the JSON tables, by table name. Only classes listed here are ever built
/// from a table; a table named after anything else is ignored.
/// </summary>
public static class UDataRowTypes
{
    private static readonly RunSlot<Dictionary<string, Type>> _extra = new();

    private static readonly Dictionary<string, Type> _game = new(StringComparer.Ordinal)
    {
        [nameof(UDataItem)] = typeof(UDataItem),
        [nameof(UDataRole)] = typeof(UDataRole),
        [nameof(UDataSkill)] = typeof(UDataSkill),
        [nameof(UDataBuff)] = typeof(UDataBuff),
        [nameof(UDataEquip)] = typeof(UDataEquip),
        [nameof(UDataShop)] = typeof(UDataShop),
    };

    /// <summary>Adds a row class for this run (the audio tables bring theirs); read before the tables are.</summary>
    public static void Register<T>()
        where T : UDataBase, new() => (_extra.Value ??= new(StringComparer.Ordinal))[typeof(T).Name] = typeof(T);

    public static Type? Find(string tableName) =>
        _game.GetValueOrDefault(tableName) ?? _extra.Value?.GetValueOrDefault(tableName);
}
