using Engine;
using Framework;

/// <summary>Row kinds by the "dataType" column.</summary>
public static class UDataUtils
{
    private static readonly RunSlot<Dictionary<string, UDataType>> _known = new();

    /// <summary>Undefined for no row or an empty column; a text that names no member fails.</summary>
    public static UDataType GetDataType(UDataBase? row)
    {
        if (row is null || string.IsNullOrEmpty(row.dataType)) return UDataType.Undefined;
        var known = _known.Value ??= new(StringComparer.Ordinal);
        if (known.TryGetValue(row.dataType, out var type)) return type;
        if (!Enum.GetNames<UDataType>().Contains(row.dataType, StringComparer.Ordinal))
            throw new ArgumentException($"\"{row.dataType}\" is not a kind of row.", nameof(row));
        return known[row.dataType] = Enum.Parse<UDataType>(row.dataType);
    }

    public static UDataType GetDataTypeById(int id) => GetDataType(UDataManager.GetValueById(id));

    public static bool IsTypeOf(int id, UDataType type) => GetDataTypeById(id) == type;

    public static bool IsTypeOf(UDataBase? row, UDataType type) => GetDataType(row) == type;
}
