using System.Collections;
using Engine;
using Engine.Core;
using Engine.Scenes;

namespace Samples.AltMenus;

/// <summary>Boots the game, gives its profile a few won contracts and an equipped rifle, and reloads the menus with the alternative interface on.</summary>
internal sealed class AltMenusCheckScript : Component
{
    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.User is null || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        var user = global::App.User;
        foreach (var level in user.Regions[0].NormalLevels.Take(3).Where(l => !l.IsCompleted)) level.Win();
        user.FirstWeapon!.Amount = 1;
        user.SelectedWeapon = user.FirstWeapon;
        TestController.Instance!.ChangeUIDirection = true;
        yield return SceneManager.LoadSceneAsync(global::App.MenusSceneName);
        Log.Info($"alternative menus check ready at frame {Time.FrameCount}");
        Destroy(SceneObject);
    }
}
