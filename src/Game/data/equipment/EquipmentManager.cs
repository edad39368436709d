using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.UI.Atlases;
using Framework;

/// <summary>
/// The player's body equipment: the table of every item, the bag of owned items not worn and the
/// item worn on each slot, both kept in the preference wrapper. A table that cannot be read leaves
/// the stored equipment untouched for the run.
/// </summary>
public partial class EquipmentManager : Component
{
    public const string TableName = "Data/Equipments";
    public const string TableTag = "Equipments";

    private static readonly RunSlot<EquipmentManager> _instance = new();

    private readonly List<EquipmentData> _initEquipmentDatas = [];
    private readonly Dictionary<EquipmentPartType, EquipmentData?> _equipmentParts = [];
    private readonly List<EquipmentData> _equipmentDatas = [];

    // Set when the table could not be read: loading would drop every stored item and saving would erase them.
    private bool _tableBroken;

    /// <summary>Raised after dressing and undressing.</summary>
    public event Action? ChangeEquipment;

    /// <summary>The one manager; null until one is created.</summary>
    public static EquipmentManager? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>The character's slots, in display and save order.</summary>
    public List<EquipmentPartType> EquipmentPartTypeList { get; } = [];

    /// <summary>The item icons, indexed by the table's icon index.</summary>
    public List<AtlasSprite> EquipmentIcons { get; } = [];

    public List<EquipmentQualityConfig> EquipmentQualitysConfig { get; } = [];

    public List<EquipmentPartConfig> EquipmentPartsConfig { get; } = [];

    /// <summary>Every table item, in table order.</summary>
    public IReadOnlyList<EquipmentData> InitEquipmentDatas => _initEquipmentDatas;

    /// <summary>The bag: owned items not worn, in order of arrival.</summary>
    public IReadOnlyList<EquipmentData> EquipmentDatas => _equipmentDatas;

    public IReadOnlyDictionary<EquipmentPartType, EquipmentData?> EquipmentParts => _equipmentParts;

    protected override void Awake()
    {
        _instance.Value = this;
        DontDestroyOnLoad(SceneObject);
        LoadXML();
        Load();
    }

    /// <summary>Reads the table; when it cannot be read, the table stays empty and the preferences are left alone.</summary>
    public void LoadXML()
    {
        _initEquipmentDatas.Clear();
        try
        {
            foreach (var row in LoadDatas.LoadData<EquipmentXMLData>(TableName, TableTag))
            {
                var item = new EquipmentData();
                item.SetXMLData(row);
                _initEquipmentDatas.Add(item);
            }
            _tableBroken = false;
        }
        // Any fault of the table counts, a row cut short or a bad number as much as bad XML: the one
        // that slips through would stop the wake before the bag loads and let the next save empty it.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _initEquipmentDatas.Clear();
            _tableBroken = true;
            Log.Error($"The equipment table {TableName} cannot be read, so stored equipment is neither loaded nor saved: {e.Message}");
            return;
        }
        Log.Error("读取装备表    " + _initEquipmentDatas.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void AddEquipment(EquipmentData? item, bool save)
    {
        if (item is null) return;
        _equipmentDatas.Add(item);
        if (save) Save();
    }

    /// <summary>Wears the item, moving what was on its slot to the bag.</summary>
    public void PutOnEquipment(EquipmentData? item)
    {
        if (item is null)
        {
            Log.Error("装备null");
            return;
        }
        var previous = _equipmentParts.GetValueOrDefault(item.PartType);
        _equipmentParts[item.PartType] = item;
        if (previous is not null) AddEquipment(previous, false);
        _equipmentDatas.Remove(item);
        Save();
        ChangeEquipment?.Invoke();
    }

    /// <summary>Takes the item off its slot into the bag.</summary>
    public void TakeOffEquipment(EquipmentData? item)
    {
        if (item is null)
        {
            Log.Error("装备null");
            return;
        }
        if (_equipmentParts.ContainsValue(item)) _equipmentParts[item.PartType] = null;
        if (!_equipmentDatas.Contains(item)) AddEquipment(item, false);
        Save();
        ChangeEquipment?.Invoke();
    }

    /// <summary>True when the bag, or the item's slot, holds an item of the same unique id.</summary>
    public bool CheckHasEquipment(EquipmentData? item)
    {
        if (item is null) return false;
        if (_equipmentDatas.Any(e => e.UniqueId == item.UniqueId)) return true;
        return GetEquipmentByPartOnUser(item.PartType)?.UniqueId == item.UniqueId;
    }

    public EquipmentData? GetEquipmentByPartOnUser(EquipmentPartType type) => _equipmentParts.GetValueOrDefault(type);

    public AtlasSprite? GetEquipmentIcon(string icon) => EquipmentIcons.FirstOrDefault(i => i.Name == icon);
}
