using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>
/// The game booted with the alternative interface switched on for the run: the menus scene it
/// loads is the alternative one, opened on its title panel. Taps press the buttons a player sees.
/// </summary>
internal sealed class AltMenusFixture : IDisposable
{
    public AltMenusFixture()
    {
        Game = new InGame();
        // A few missions won, so the first rifle is the player's own and equipped.
        foreach (var level in InGame.User.Regions[0].NormalLevels.Take(3).Where(l => !l.IsCompleted)) level.Win();
        InGame.User.FirstWeapon!.Amount = 1;
        InGame.User.SelectedWeapon = InGame.User.FirstWeapon;
        TestController.Instance!.ChangeUIDirection = true;
        Host.Engine.Scenes.LoadSceneAsync(global::App.MenusSceneName);
        Host.RunUntil(() => Host.Engine.Scenes.ActiveScene.Name == AltMenusScene.Name && Panels is not null && Panels.CheckPanelInTop(PanelHome.PanelName));
        Host.Step(1.0);
    }

    public InGame Game { get; }

    public Engine.Hosting.TestHost Host => Game.Host;

    public static AltPanelManager Panels => AltPanelManager.Instance!;

    public static T Panel<T>(string name) where T : Window => Panels.PanelCache[name].SceneObject.GetComponent<T>()!;

    public static bool Shown(string name) => Panels.PanelCache.TryGetValue(name, out var panel) && panel.SceneObject.ActiveInHierarchy;

    /// <summary>Presses the button at <paramref name="path"/> under the panel, as a player would, and lets a second pass.</summary>
    public void Tap(string panel, string path)
    {
        var target = Panels.PanelCache[panel].Find(path) ?? throw new InvalidOperationException("Nothing at " + path);
        Assert.True(target.SceneObject.ActiveInHierarchy, path + " is hidden");
        target.SceneObject.GetComponent<Button>()!.OnClick();
        Host.Step(1.0);
    }

    public void Dispose() => Game.Dispose();
}
