using System.Globalization;
using Engine;
using Engine.UI.Atlases;

/// <summary>
/// One equipment item: a table item, or an owned copy of one in the bag or on a slot, carrying
/// its own level.
/// </summary>
public partial class EquipmentData
{
    private const string Chinese = "Chinese";

    private static readonly EquipmentParamType[] _shownOrder =
    [
        EquipmentParamType.HealthBonus, EquipmentParamType.AttackBoost, EquipmentParamType.Stability,
        EquipmentParamType.HeadshotDefence, EquipmentParamType.HeartshotDefence, EquipmentParamType.DamageReduction,
    ];

    private string _title = "";
    private string _title_en = "";
    private string _uniqueId = "";
    private string _prefabStoreName = "";
    private string _prefabGameName = "";
    private EquipmentPartType _partType;
    private EquipmentPartEnum _partEnum;
    private EquipmentQuality _quality;
    private IParam _baseParam = new();
    private string _icon = "";
    private AtlasSprite? _iconTexture;
    private List<SameEquipmentReward> _sameEquipmentRewards = [];

    public string UniqueId => _uniqueId;

    public EquipmentPartType PartType => _partType;

    public EquipmentQuality Quality => _quality;

    public EquipmentPartEnum PartEnum => _partEnum;

    public int Level { get; set; }

    /// <summary>The model the menus show; the table leaves it empty.</summary>
    public string PrefabName { get; init; } = "";

    public string PrefabStoreName => _prefabStoreName;

    public string PrefabGameName => _prefabGameName;

    public IParam BaseParam => _baseParam;

    /// <summary>The icon name the table gives.</summary>
    public string IconName => _icon;

    /// <summary>The icon picture; null when the table's icon index is outside the icon list.</summary>
    public AtlasSprite? Icon => _iconTexture;

    public List<SameEquipmentReward> SameReward => _sameEquipmentRewards;

    /// <summary>The Chinese title in Chinese, the English one in every other language.</summary>
    public string Title => Localization.language == Chinese ? _title : _title_en;

    public string QualityTitle => EquipmentManager.Instance?.GetQualityTitle(_quality) ?? "";

    public EquipmentData Clone()
    {
        var copy = (EquipmentData)MemberwiseClone();
        copy._baseParam = _baseParam.Clone();
        copy._sameEquipmentRewards = _sameEquipmentRewards
            .Select(r => new SameEquipmentReward { _itemId = r._itemId, _amount = r._amount }).ToList();
        return copy;
    }

    /// <summary>Fills the item from a table row, its icon from the manager's icon list.</summary>
    public void SetXMLData(EquipmentXMLData row)
    {
        _uniqueId = row.ID;
        _title = row.Name;
        _title_en = row.Name_EN;
        _partType = (EquipmentPartType)row.Part;
        _quality = (EquipmentQuality)row.Quality;
        _partEnum = (EquipmentPartEnum)row.PartEnum;
        _prefabStoreName = row.PrefabStoreName;
        _icon = row.Icon;
        _iconTexture = IconAt(row);

        _baseParam ??= new IParam();
        _baseParam._hp = row.Hp;
        _baseParam._damage = row.Damage;
        _baseParam._defense = row.Defense;
        _baseParam._stability = row.Stability;
        _baseParam._headProtect = row.HeadProtect;
        _baseParam._heartProtect = row.HeartProtect;
        _prefabGameName = row.PrefabGameName;

        _sameEquipmentRewards.Clear();
        foreach (var entry in row.SameReward)
        {
            var parts = entry.Split('_');
            _sameEquipmentRewards.Add(new SameEquipmentReward
            {
                _itemId = (ItemID)int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture),
                _amount = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture),
            });
        }
    }

    /// <summary>The parameters above 0, in the order the screens list them.</summary>
    public List<EquipmentParamType> GetParamType() => _shownOrder.Where(p => GetParamValue(p) > 0f).ToList();

    public float GetParamValue(EquipmentParamType p) => p switch
    {
        EquipmentParamType.HealthBonus => _baseParam._hp,
        EquipmentParamType.AttackBoost => _baseParam._damage,
        EquipmentParamType.Stability => _baseParam._stability,
        EquipmentParamType.HeadshotDefence => _baseParam._headProtect,
        EquipmentParamType.HeartshotDefence => _baseParam._heartProtect,
        EquipmentParamType.DamageReduction => _baseParam._defense,
        _ => 0f,
    };

    private static AtlasSprite? IconAt(EquipmentXMLData row)
    {
        var icons = EquipmentManager.Instance?.EquipmentIcons ?? [];
        if (row.IconIndex >= 0 && row.IconIndex < icons.Count) return icons[row.IconIndex];
        Log.Warning($"Equipment {row.ID} names icon {row.IconIndex.ToString(CultureInfo.InvariantCulture)}, outside the {icons.Count.ToString(CultureInfo.InvariantCulture)} icons; it shows none.");
        return null;
    }
}
