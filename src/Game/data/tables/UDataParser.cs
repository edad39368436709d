using Engine.Content;

/// <summary>The table parser: one row object per JSON object, columns stored by member name.</summary>
public sealed class UDataParser : IUDataParser
{
    private const string RawPrefix = "_s_";
    private const string IncrementSuffix = "Inc";

    private readonly List<UDataBase> _datas = [];
    private Type _t = typeof(UDataBase);

    public override List<UDataBase> Data => _datas;

    public override IUDataParser Init(Type type, TextAsset data)
    {
        base.Init(type, data);
        _t = type;
        LoadConfig();
        return this;
    }

    public override UDataBase Parse(Dictionary<string, string> row)
    {
        var record = (UDataBase)(Activator.CreateInstance(_t)
            ?? throw new InvalidOperationException($"Cannot create a row of {_t.Name}."));
        foreach (var (key, text) in row)
        {
            // A list column keeps its raw text in a hidden member; the row computes the list itself.
            if (HasNonPublicMember(_t, RawPrefix + key))
            {
                SetFieldValue(record, RawPrefix + key, text, nonPublic: true);
                continue;
            }
            var value = text;
            // "12&3" is a figure and its per-level increment.
            if (text.Contains('&', StringComparison.Ordinal))
            {
                var parts = text.Split('&');
                value = parts[0];
                SetFieldValue(record, key + IncrementSuffix, parts[1]);
            }
            SetFieldValue(record, key, value);
        }
        record.InitValues();
        return record;
    }

    public override void Add(UDataBase row) => _datas.Add(row);
}
