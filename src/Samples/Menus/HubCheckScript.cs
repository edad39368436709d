using System.Collections;
using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

namespace Samples.Menus;

/// <summary>Boots the game and, once its profile exists, gives it the standing of a player a few contracts in.</summary>
internal sealed class HubCheckScript : Component
{
    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.User is null || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        GiveStanding(global::App.User);
        Log.Info($"hub check player ready at frame {Time.FrameCount}");
    }

    /// <summary>Three contracts won, the first rifle equipped, a second owned and coins for a third.</summary>
    public static void GiveStanding(UserSelf.Profile user)
    {
        foreach (var level in user.Regions[0].NormalLevels.Take(3).Where(l => !l.IsCompleted)) level.Win();
        user.FirstWeapon!.Amount = 1;
        user.SelectedWeapon = user.FirstWeapon;
        DataAssets.Get<WeaponData>(HubCheckScene.OwnedRifle).Amount = 1;
        user.SoftCurrency = HubCheckScene.Coins;
    }
}
