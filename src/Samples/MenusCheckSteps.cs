using System.Collections;
using Engine.Scenes;

namespace Samples;

/// <summary>The steps that the check scripts starting from the real boot share: reaching the menus, and a profile a few contracts in.</summary>
public static class MenusCheckSteps
{
    /// <summary>Boots the game and waits until the menus are in with the player's profile loaded.</summary>
    public static IEnumerator BootToMenus() => BootToMenus(static () => global::App.User is not null);

    /// <summary>Boots the game and waits until the menus are in and <paramref name="ready"/> holds.</summary>
    public static IEnumerator BootToMenus(Func<bool> ready)
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (!ready() || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
    }

    /// <summary>Wins the first <paramref name="count"/> contracts of the first city that the profile has not won yet.</summary>
    public static void WinFirstContracts(UserSelf.Profile user, int count)
    {
        foreach (var level in user.Regions[0].NormalLevels.Take(count).Where(l => !l.IsCompleted)) level.Win();
    }

    /// <summary>Gives the profile its first rifle and equips it, as a player past the first contracts has.</summary>
    public static void EquipFirstRifle(UserSelf.Profile user)
    {
        user.FirstWeapon!.Amount = 1;
        user.SelectedWeapon = user.FirstWeapon;
    }
}
