using Engine;
using Framework;

/// <summary>
/// The PVP display tables as far as the PVP record and its opponents need them so far: the grade
/// tiers, the country codes and who the player is on the board. The country names, flags, level and
/// reward tables and the grants come with the PVP screens; until then the tables are empty, and a
/// code-less table gives every opponent the default country.
/// </summary>
public static class CountryManager
{
    private static readonly RunSlot<List<PVPGradeConfig>> _grades = new();
    private static readonly RunSlot<List<CountryDetailConfig>> _countries = new();

    /// <summary>The grade configurations, lowest first; empty until PVP brings its table.</summary>
    public static List<PVPGradeConfig> Grades => _grades.Value ??= [];

    /// <summary>The countries opponents are given, in table order; empty until the table arrives.</summary>
    public static List<CountryDetailConfig> countryDetails => _countries.Value ??= [];

    /// <summary>The index of the configuration that holds the grade, or -1.</summary>
    public static int GetPVPGradeIndex(int grade) => Grades.FindIndex(config => grade >= config.minGrade && grade <= config.maxGrade);

    /// <summary>The name key of the configuration that holds the grade, or "".</summary>
    public static string GetPVPGradeName(int grade) => GetPVPGradeIndex(grade) is var index and >= 0 ? Grades[index].nameKey : "";

    /// <summary>Whether a board entry is the local player's: the test user in the editor, else the publisher account.</summary>
    public static bool CheckPVPUserSelf(string uid) =>
        uid == (Application.IsEditor ? PVPRequestUrl.Instance?.uid : RARUDodav.UUser.UID);

    /// <summary>One country of the table.</summary>
    public sealed class CountryDetailConfig
    {
        public string _country = "";
    }
}
