using Framework;

/// <summary>
/// The PVP grades as far as the platform's grade report needs them. PVP seasons are not in the game
/// yet: there is no grade table and no current grade, so the report stays silent until PVP lands.
/// </summary>
public static class CountryManager
{
    private static readonly RunValue<int> _currentGrade = new(0);
    private static readonly RunSlot<List<PVPGradeConfig>> _grades = new();

    /// <summary>The player's current PVP grade; 0 until PVP keeps one.</summary>
    public static int CurrentPVPGrade
    {
        get => _currentGrade.Value;
        set => _currentGrade.Value = value;
    }

    /// <summary>The grade configurations, lowest first; empty until PVP brings its table.</summary>
    public static List<PVPGradeConfig> Grades => _grades.Value ??= [];

    /// <summary>The index of the configuration that holds the grade, or -1.</summary>
    public static int GetPVPGradeIndex(int grade) => Grades.FindIndex(config => grade >= config.minGrade && grade <= config.maxGrade);

    /// <summary>The name key of the configuration that holds the grade, or "".</summary>
    public static string GetPVPGradeName(int grade) => GetPVPGradeIndex(grade) is var index and >= 0 ? Grades[index].nameKey : "";
}
