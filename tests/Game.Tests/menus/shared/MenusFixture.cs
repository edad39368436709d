using Engine.Core;
using Game.Tests.App.Boot;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>
/// The game booted to its menus with the first three missions won, so owned weapons can be
/// equipped: the first weapon equipped; the title screen, the hub and the navigator, and ways to open the hub and to page
/// its carousel to a given weapon.
/// </summary>
internal sealed class MenusFixture : IDisposable
{
    public MenusFixture(Action? beforeBoot = null)
    {
        var boot = BootFixture.Game().WonContracts(3).WithFirstRifle();
        Game = new InGame(beforeBoot is null ? boot : boot.BeforeBoot(_ => beforeBoot()));
        Host.StepFrames(2);
    }

    public InGame Game { get; }

    public Engine.Hosting.TestHost Host => Game.Host;

    public static Control Control => Control.Instance!;

    public static Home Home => EngineObject.FindObjectOfType<Home>(includeInactive: true)!;

    public static Hub Hub => EngineObject.FindObjectOfType<Hub>(includeInactive: true)!;

    public static UserSelf.Profile User => InGame.User;

    public void ShowHub()
    {
        Control.ShowScreenByName(MenusScene.HubScreen);
        Host.Step(1.0);
    }

    public void BackToTitle()
    {
        Control.GoBack();
        Host.Step(1.0);
    }

    /// <summary>Pages right until the weapon is on show.</summary>
    public static void PageTo(WeaponData weapon)
    {
        for (var i = 0; i <= Hub.WeaponDataList.Count && !ReferenceEquals(Hub.SelectedWeapon, weapon); i++) Hub.OnClickRight();
        Assert.Same(weapon, Hub.SelectedWeapon);
    }

    public static bool Shown(SceneObject? obj) => obj is { ActiveSelf: true };

    public void Dispose() => Game.Dispose();
}
