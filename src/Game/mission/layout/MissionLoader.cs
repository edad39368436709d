using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;

/// <summary>
/// The component of a city's base scene that loads a mission over it: the city's detail scene
/// when the quality level wants it, then the mission's own scene, once the application has
/// handed it the level. Runs once.
/// </summary>
public class MissionLoader : Component
{
    /// <summary>The variant scenes of the promotional edition carry this suffix.</summary>
    public const string PromoSceneSuffix = "_AD";

    [Serialized] private string _detailSceneName = "";

    /// <summary>The level to load; the application sets it as the city scene finishes loading.</summary>
    public LevelData? LevelData { get; set; }

    public string DetailSceneName
    {
        get => _detailSceneName;
        set => _detailSceneName = value;
    }

    /// <summary>The scene that holds the mission of <paramref name="level"/> in this build.</summary>
    public static string MissionSceneName(LevelData level) =>
        UserAppraiseScoreManager.AppVersion == APP_Version.DomesticAndroidPromo && level.BeSceneByAndroid
            ? level.SceneName + PromoSceneSuffix : level.SceneName;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        // The load callback may come a frame after the scene has started; wait for it.
        while (LevelData is null) yield return null;
        var level = LevelData;
        if (App.Quality is { LoadCityDetails: true } && _detailSceneName.Length > 0 && App.LoadSceneAdditiveAsync(_detailSceneName) is { } details)
            yield return details;
        LevelController.Data = level;
        var scene = MissionSceneName(level);
        if (!EngineHost.Current!.Scenes.IsRegistered(scene))
        {
            App.MissionSceneMissing(level, scene);
            yield break;
        }
        if (App.LoadSceneAdditiveAsync(scene) is { } mission) yield return mission;
    }
}
