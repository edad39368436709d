using Engine.Maths;
using Engine.UI.Atlases;

public partial class EquipmentManager
{
    private static readonly string[] _paramNameKeys =
    [
        "EquipmentParamHP", "EquipmentParamDamage", "EquipmentParamStability",
        "EquipmentParamHead", "EquipmentParamHeart", "EquipmentParamDefense",
    ];

    /// <summary>The bag's items of a slot (<see cref="EquipmentPartType.Base"/>: any) and quality (None: any), in bag order.</summary>
    public List<EquipmentData> GetEquipmentsByPart(EquipmentPartType type, EquipmentQuality quality) =>
        GetEquipmentsByPart(_equipmentDatas, type, quality);

    public static List<EquipmentData> GetEquipmentsByPart(IEnumerable<EquipmentData> list, EquipmentPartType type, EquipmentQuality quality) =>
        list.Where(e => (type == EquipmentPartType.Base || e.PartType == type) && FitsQuality(e, quality)).ToList();

    /// <summary>The items of exactly that kind (there is no "any kind") and of the quality (None: any).</summary>
    public static List<EquipmentData> GetEquipmentsByPartEnum(IEnumerable<EquipmentData> list, EquipmentPartEnum kind, EquipmentQuality quality) =>
        list.Where(e => e.PartEnum == kind && FitsQuality(e, quality)).ToList();

    /// <summary>The items whose kind and quality are listed; an empty list accepts every value.</summary>
    public static List<EquipmentData> GetEquipmentsByLimit(IEnumerable<EquipmentData> list,
        IReadOnlyCollection<EquipmentPartEnum> kinds, IReadOnlyCollection<EquipmentQuality> qualities) =>
        list.Where(e => (kinds.Count == 0 || kinds.Contains(e.PartEnum)) && (qualities.Count == 0 || qualities.Contains(e.Quality))).ToList();

    public EquipmentData? GetEquipmentByUIdInInit(string id) => _initEquipmentDatas.FirstOrDefault(e => e.UniqueId == id);

    public EquipmentData? GetEquipmentByUIdInDatas(string id) => _equipmentDatas.FirstOrDefault(e => e.UniqueId == id);

    /// <summary>A copy of the table item with that id, or null.</summary>
    public EquipmentData? CreatEquipmentByUid(string id) => GetEquipmentByUIdInInit(id)?.Clone();

    public List<EquipmentData> GetEquipmentByGradeColorInInit(EquipmentQuality quality) =>
        _initEquipmentDatas.Where(e => e.Quality == quality).ToList();

    public float GetCurHpAdd() => GetEquipmentParams(EquipmentParamType.HealthBonus);

    public float GetCurDamageAdd() => GetEquipmentParams(EquipmentParamType.AttackBoost);

    public float GetStabilityAdd() => GetEquipmentParams(EquipmentParamType.Stability);

    public float GetHeadProtect() => GetEquipmentParams(EquipmentParamType.HeadshotDefence);

    public float GetHeartProtect() => GetEquipmentParams(EquipmentParamType.HeartshotDefence);

    public float GetDefense() => GetEquipmentParams(EquipmentParamType.DamageReduction);

    /// <summary>The parameter summed over the worn items.</summary>
    public float GetEquipmentParams(EquipmentParamType type) =>
        _equipmentParts.Values.Sum(item => item?.GetParamValue(type) ?? 0f);

    public string GetQualityTitle(EquipmentQuality quality) =>
        QualityConfig(quality) is { } config ? Localization.Get(config._qualityName) : "";

    public Color GetQualityColor(EquipmentQuality quality) => QualityConfig(quality)?._qualityColor ?? Color.White;

    public AtlasSprite? GetQualityTexture(EquipmentQuality quality) => QualityConfig(quality)?._qualityTexture;

    /// <summary>The picture of the empty slot; the first slot's when that slot has none.</summary>
    public AtlasSprite? GetPartTexture(EquipmentPartType type) =>
        (EquipmentPartsConfig.FirstOrDefault(c => c._partType == type) ?? EquipmentPartsConfig.FirstOrDefault())?._emptyTexture;

    public static string GetParamTypeName(EquipmentParamType type) =>
        (int)type >= 0 && (int)type < _paramNameKeys.Length ? Localization.Get(_paramNameKeys[(int)type]) : "";

    private static bool FitsQuality(EquipmentData item, EquipmentQuality quality) =>
        quality == EquipmentQuality.None || item.Quality == quality;

    // The first config of the quality, else the first config.
    private EquipmentQualityConfig? QualityConfig(EquipmentQuality quality) =>
        EquipmentQualitysConfig.FirstOrDefault(c => c._quality == quality) ?? EquipmentQualitysConfig.FirstOrDefault();
}
