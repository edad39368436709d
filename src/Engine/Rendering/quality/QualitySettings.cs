namespace Engine.Rendering;

/// <summary>The running engine's quality levels: their names and the one in force.</summary>
public static class QualitySettings
{
    private static QualityState State => RenderWorld.Current.Quality;

    /// <summary>The names of the defined levels, lowest first.</summary>
    public static IReadOnlyList<string> Names => State.Levels.Select(l => l.Name).ToArray();

    public static int PixelLightCount
    {
        get => State.PixelLightCount;
        set => State.PixelLightCount = value;
    }

    public static int GetQualityLevel() => State.Current;

    /// <summary>Puts <paramref name="level"/> in force, clamped to the defined levels.</summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true) => State.Set(level, applyExpensiveChanges);

    /// <summary>Replaces the project's levels (tests and projects with their own set).</summary>
    public static void DefineLevels(IReadOnlyList<QualityLevelSettings> levels) => State.Define(levels);
}
