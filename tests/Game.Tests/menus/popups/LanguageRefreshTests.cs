using System.Text.RegularExpressions;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Menus;

/// <summary>
/// A language picked while a screen is open reaches every text on it at once: what the screen and
/// the top bar show right after the change is what they show when opened afresh in that language.
/// </summary>
public partial class LanguageRefreshTests
{
    [Theory]
    [InlineData("PVPReady")]
    [InlineData("WeaponBook")]
    [InlineData("Store")]
    public void An_open_screen_and_the_top_bar_follow_a_language_change_at_once(string screen)
    {
        using var menus = new MenusFixture();
        Localization.language = "English";
        var shown = Open(menus, screen);
        Localization.language = "Chinese";
        menus.Host.StepFrame();
        var changed = Texts(shown);

        Close(menus, shown);
        shown = Open(menus, screen);
        var fresh = Texts(shown);

        var stale = fresh.Where(f => changed.GetValueOrDefault(f.Key) is { } old && old != f.Value)
            .Select(f => $"{f.Key}: \"{changed[f.Key]}\" after the change, \"{f.Value}\" afresh").ToList();
        Assert.True(stale.Count == 0, string.Join('\n', stale));
    }

    private static Transform Open(MenusFixture menus, string screen)
    {
        var registry = PanelControl.Instance!;
        Transform shown;
        if (screen == "Store")
        {
            var store = registry._packStore!;
            store.Show();
            store.SelectCategory(Menu.PacksStore.Category.Packages);
            shown = store.Transform;
        }
        else
        {
            MenusFixture.Control.ShowScreenByName(screen);
            shown = MenusFixture.Control.Transform.Find("Screens/" + screen)!;
        }
        // Long enough for the rank service's answers.
        menus.Host.Step(3.0);
        return shown;
    }

    private static void Close(MenusFixture menus, Transform shown)
    {
        if (shown.SceneObject.GetComponent<Menu.PopupWindow>() is { } popup) popup.Dismiss();
        else MenusFixture.Control.ShowScreenByName(MenusScene.HubScreen);
        menus.Host.Step(1.0);
    }

    // Every text showing on the screen and the top bar by its object's path; counts and clocks move on between looks, so digits do not count.
    private static Dictionary<string, string> Texts(Transform shown)
    {
        var texts = new Dictionary<string, string>();
        var bar = PanelControl.Instance!._topBarUI!.Transform;
        foreach (var tree in new[] { shown, bar })
            foreach (var label in tree.SceneObject.GetComponentsInChildren<Label>())
                texts.TryAdd(PathOf(label.Transform), Digits().Replace(label.Text, "#"));
        return texts;
    }

    private static string PathOf(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t is not null; t = t.Parent) names.Add(t.SceneObject.Name + "#" + t.GetSiblingIndex());
        names.Reverse();
        return string.Join('/', names);
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
