using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Samples.AltPanels;

/// <summary>Boots the game for its profile and, once the menus are in, puts the alternative stage in their place.</summary>
internal sealed class AltPanelCheckBoot : Component
{
    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.Instance is null || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        yield return SceneManager.LoadSceneAsync(AltPanelCheckScene.StageName);
        Destroy(SceneObject);
    }
}
