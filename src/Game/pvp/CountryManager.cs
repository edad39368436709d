using Engine.Core;
using Framework;

/// <summary>
/// The PVP display tables as far as the PVP record and its opponents need them so far: the grade
/// tiers, the countries opponents come from and who the player is on the board. The country names,
/// flags, level and reward tables and the grants come with the PVP screens; until a manager with its
/// tables exists every opponent gets the default country.
/// </summary>
public class CountryManager : Component
{
    private static readonly RunSlot<CountryManager> _instance = new();
    private static readonly RunSlot<List<PVPGradeConfig>> _grades = new();

    /// <summary>The countries opponents are given, in table order.</summary>
    public List<CountryDetailConfig> countryDetails = [];

    /// <summary>The manager created last.</summary>
    public static CountryManager? Instance => _instance.Value;

    /// <summary>The grade configurations, lowest first; empty until PVP brings its table.</summary>
    public static List<PVPGradeConfig> Grades => _grades.Value ??= [];

    /// <summary>The index of the configuration that holds the grade, or -1.</summary>
    public static int GetPVPGradeIndex(int grade) => Grades.FindIndex(config => grade >= config.minGrade && grade <= config.maxGrade);

    /// <summary>The name key of the configuration that holds the grade, or "".</summary>
    public static string GetPVPGradeName(int grade) => GetPVPGradeIndex(grade) is var index and >= 0 ? Grades[index].nameKey : "";

    /// <summary>Whether a board entry is the local player's; before the account has an id nothing is.</summary>
    public static bool CheckPVPUserSelf(string uid) =>
        RARUDodav.UUser.UID is { Length: > 0 } own && string.Equals(uid, own, StringComparison.Ordinal);

    protected override void Awake() => _instance.Value = this;

    /// <summary>One country of the table.</summary>
    public sealed class CountryDetailConfig
    {
        public string _country = "";
    }
}
