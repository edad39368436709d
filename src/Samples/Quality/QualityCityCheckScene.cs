using System.Collections;
using Engine;
using Engine.Core;
using Engine.Scenes;
using Engine.Storage;

namespace Samples.Quality;

/// <summary>
/// The first city at a stored quality level (not part of the game): the choice is stored as a
/// player's would be, the game boots as usual, then the harbour at dusk loads. "QualityCheck0"
/// shows the bare quay, "QualityCheck2" the full one with fog, lamps and bollards.
/// </summary>
public static class QualityCityCheckScene
{
    public const string NamePrefix = "QualityCheck";
    public const string City = "City1_Light_dusk";

    public static void Register(SceneSet scenes)
    {
        foreach (var level in new[] { 0, 2 })
            scenes.Register(NamePrefix + level, _ => Build(level));
    }

    private static void Build(int level)
    {
        Preferences.SetInt(global::Quality.PreferenceKey, level);
        var runner = new SceneObject("Quality Check");
        runner.AddComponent<QualityCityCheckScript>();
        EngineObject.DontDestroyOnLoad(runner);
    }

    private sealed class QualityCityCheckScript : Component
    {
        protected override void Start() => StartRoutine(Play());

        private IEnumerator Play()
        {
            yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
            while (global::App.Instance is null || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
            yield return SceneManager.LoadSceneAsync(City);
            Log.Info($"{City} at quality level {Engine.Rendering.QualitySettings.GetQualityLevel()} from frame {Time.FrameCount}");
        }
    }
}
