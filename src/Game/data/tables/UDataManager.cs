using Engine;
using Engine.Content;
using Framework;

/// <summary>
/// The store of JSON row tables: every text resource under "CFG" named after a row class, read
/// once per run on first use. A table that fails to parse is dropped whole, with two log lines.
/// </summary>
public static class UDataManager
{
    private const string Folder = "CFG";
    private const string PaymentTable = "UDatapayConfig";

    private static readonly RunSlot<Store> _store = new();

    /// <summary>Table name to rows, in the order the tables were read.</summary>
    public static OrderedDictionary<string, List<UDataBase>> Datas => Current.Datas;

    /// <summary>A requested row class to the table found for it.</summary>
    public static Dictionary<Type, string> Types_Cache => Current.TypesCache;

    public static bool HasIntialized => _store.Value is not null;

    /// <summary>Reads every table; a second call only says so.</summary>
    public static void Init()
    {
        if (HasIntialized)
        {
            Log.Info("已经初始化过数据了");
            return;
        }
        _store.Value = Read();
    }

    public static T? GetValueById<T>(int id)
        where T : UDataBase
    {
        if (TableOf(typeof(T)) is not { } rows) return null;
        return rows.FirstOrDefault(r => r.id == id) as T;
    }

    public static UDataBase? GetValueById(int id) =>
        Datas.Values.SelectMany(rows => rows).FirstOrDefault(r => r.id == id);

    /// <summary>Every row of T's table for an empty column, else those whose column text equals the value.</summary>
    public static List<T> Find<T>(string column, string value)
        where T : UDataBase
    {
        if (!Datas.TryGetValue(typeof(T).Name, out var rows)) return [];
        return rows.Where(r => column.Length == 0 || r.CheckProperty(column, value)).OfType<T>().ToList();
    }

    private static Store Current
    {
        get
        {
            if (!HasIntialized) Init();
            return _store.Value!;
        }
    }

    // T's own table; else the first table holding rows of a subclass of T, remembered.
    private static List<UDataBase>? TableOf(Type type)
    {
        if (Datas.TryGetValue(type.Name, out var own)) return own;
        if (Types_Cache.TryGetValue(type, out var found)) return Datas[found];
        foreach (var (name, rows) in Datas)
        {
            if (rows.Count == 0 || !rows[0].GetType().IsSubclassOf(type)) continue;
            Types_Cache[type] = name;
            return rows;
        }
        return null;
    }

    private static Store Read()
    {
        var store = new Store();
        foreach (var asset in Resources.LoadAll<TextAsset>(Folder))
        {
            if (asset.Name == PaymentTable || UDataRowTypes.Find(asset.Name) is not { } type) continue;
            try
            {
                store.Datas[asset.Name] = new UDataParser().Init(type, asset).Data;
            }
            catch (Exception e) when (e is FormatException or OverflowException or System.Text.Json.JsonException
                or ArgumentException or InvalidOperationException or System.Reflection.TargetInvocationException)
            {
                var prefix = "解析配置文件 " + asset.Name + "出错 => ";
                Log.Error(prefix + e.Message);
                Log.Error(prefix + e.StackTrace);
            }
        }
        return store;
    }

    private sealed class Store
    {
        public readonly OrderedDictionary<string, List<UDataBase>> Datas = new(StringComparer.Ordinal);
        public readonly Dictionary<Type, string> TypesCache = [];
    }
}
