/*
 * Checks how AltPanelManager opens, hides and returns to panels by name. Each test builds its own
 * miniature scene, opens panels through it and then compares the open path, the cache of built
 * panels and which windows are active. The path and the cache differ on purpose: a closed panel
 * leaves the path but stays cached for reuse. The fixture registers templates before anything
 * opens, then ties each panel kind to the root it is placed under.
 */
using Engine.Core;
using Menu;

namespace Game.Tests.UI;

/// <summary>Panels opened by name under the alternative interface: the path, the cache, back navigation and the missing-panel tip.</summary>
public sealed class AltPanelManagerTests
{
    [Fact]
    public void Opening_a_panel_twice_keeps_one_path_entry_and_one_instance_under_its_root()
    {
        using var alt = new AltPanelsFixture();
        alt.Panels.OpenPanel("Home", PanelEnum.Base, false);
        alt.Panels.OpenPanel("Hub", PanelEnum.Base, true);
        // The repeated call is the point of the test: the path stays Home, Hub and the cache stays
        // at two panels.
        alt.Panels.OpenPanel("Hub", PanelEnum.Base, true);

        Assert.Equal(["Home", "Hub"], alt.Panels.PanelOpenList);
        Assert.Equal(2, alt.Panels.PanelCache.Count);
        var hub = alt.Window("Hub");
        Assert.Equal(("Hub", true, false), (hub.PanelName, hub.SceneObject.ActiveSelf, alt.Window("Home").SceneObject.ActiveSelf));
        Assert.Same(alt.Manager.Transform, hub.Transform.Parent);
        // Home was opened first but is no longer among the manager's active windows, which agrees
        // with its inactive flag above.
        Assert.Same(hub, Assert.Single(alt.Manager.ActiveWindows));
    }

    /// <summary>
    /// The back key and a direct hide with both flags set must end in the same state, so one body
    /// checks both routes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_from_a_full_panel_shows_the_one_before_without_a_second_entry(bool byBackKey)
    {
        using var alt = new AltPanelsFixture();
        alt.Panels.OpenPanel("Home", PanelEnum.Base, false);
        alt.Panels.OpenPanel("Hub", PanelEnum.Base, true);
        var home = alt.Window("Home");

        if (byBackKey) alt.Ui.PressBack();
        else alt.Panels.HidePanel(alt.Window("Hub"), true, true);

        Assert.Equal(["Home"], alt.Panels.PanelOpenList);
        // Hub is still found through the cache after it closes: going back hides the panel and
        // does not discard it.
        Assert.Equal((true, false), (home.SceneObject.ActiveSelf, alt.Window("Hub").SceneObject.ActiveSelf));
        // Home comes back as the instance held before the close, so its state survives the round
        // trip.
        Assert.Same(home, alt.Window("Home"));
    }

    /// <summary>
    /// Home was never opened here. Closing Hub empties the path, and the manager then opens Home so
    /// that the screen is not left blank.
    /// </summary>
    [Fact]
    public void Closing_the_only_panel_with_reopening_brings_home()
    {
        using var alt = new AltPanelsFixture();
        alt.Panels.OpenPanel("Hub", PanelEnum.Base, true);

        alt.Panels.HidePanel(alt.Window("Hub"), true, true);

        Assert.Equal(["Home"], alt.Panels.PanelOpenList);
        Assert.True(alt.Window("Home").SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_over_a_popup_closes_only_the_popup()
    {
        using var alt = new AltPanelsFixture();
        alt.Panels.OpenPanel("Home", PanelEnum.Base, false);
        alt.Panels.OpenPanel("Hub", PanelEnum.Base, true);
        alt.Panels.OpenPanel("QuitConfrim", PanelEnum.Pop, true);
        var popup = alt.Window("QuitConfrim");
        Assert.Same(alt.PopupRoot, popup.Transform.Parent);
        Assert.True(alt.Window("Hub").SceneObject.ActiveSelf, "a popup shows over the panel");

        alt.Ui.PressBack();

        // Hub is still the last entry, so the back key was used up by the popup and did not also
        // step back to Home.
        Assert.Equal(["Home", "Hub"], alt.Panels.PanelOpenList);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(alt.Window("Hub").SceneObject.ActiveSelf);
        Assert.False(alt.Window("Home").SceneObject.ActiveSelf);
    }

    /// <summary>
    /// In Hub,Home,Hub the last entry matches, so it goes and Hub,Home is left; removing the first
    /// would leave Home,Hub. In Home,Hub,MissionsMap the last entry differs, so the first Hub goes.
    /// An unknown name or an empty path changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Home,Hub,MissionsMap", "Hub", "Home,MissionsMap")]
    [InlineData("Hub,Home,Hub", "Hub", "Hub,Home")]
    [InlineData("Home,Hub", "Arsenal", "Home,Hub")]
    [InlineData("", "Hub", "")]
    public void Removing_a_name_takes_the_last_entry_when_it_matches_else_the_first(string path, string removed, string left)
    {
        using var alt = new AltPanelsFixture();
        // Names are put on the path without opening panels, so no template is needed. Dropping
        // empty entries turns an empty string into no names instead of one blank name.
        foreach (var name in path.Split(',', StringSplitOptions.RemoveEmptyEntries)) alt.Panels.AddPanelInPath(name);

        alt.Panels.RemovePanelPath(removed);

        Assert.Equal(left.Split(',', StringSplitOptions.RemoveEmptyEntries), alt.Panels.PanelOpenList);
    }

    [Fact]
    public void A_name_without_a_template_keeps_the_screen_path_and_cache_and_tips_once()
    {
        using var alt = new AltPanelsFixture();
        alt.Panels.OpenPanel("Home", PanelEnum.Base, false);

        // The fixture registers no template under this name, so building the panel fails before
        // the path, cache or screen is touched.
        alt.Panels.OpenPanel("Armory", PanelEnum.Base, true);

        Assert.Equal(["Home"], alt.Panels.PanelOpenList);
        Assert.Equal(["Home"], alt.Panels.PanelCache.Keys);
        Assert.True(alt.Window("Home").SceneObject.ActiveSelf, "the panel on show stays");
        Assert.Equal([AltPanelManager.UnfinishedTip], alt.Tips);
    }

    /// <summary>An alternative scene in miniature: a window manager as the full panels' root, a popup root, the in-house manager's roots and its tip channel.</summary>
    private sealed class AltPanelsFixture : IDisposable
    {
        public AltPanelsFixture()
        {
            // Registered for every fixture: the game's alternative menus register panels of the same names.
            foreach (var name in new[] { "Home", "Hub", "MissionsMap" }) Templates.Register(AltPanelManager.UiPrefabPath + name, root => Panel<Window>(root, PanelEnum.Base));
            Templates.Register(AltPanelManager.UiPrefabPath + "QuitConfrim", root => Panel<PopupWindow>(root, PanelEnum.Pop));
            // Ui and Tips are set by property initialisers, which run before this constructor
            // body, so both can be used here.
            Manager = Ui.Manager();
            WindowFixture.Start(Manager);
            PopupRoot = WindowFixture.Child(UPanelManager.PopupRootName, Ui.Root).Transform;
            WindowFixture.Child(UPanelManager.NormalRootName, Ui.Root);
            var tipChannel = WindowFixture.Child("Tools", Ui.Root).AddComponent<UPanelManager>();
            // Tips raised while panels are opened arrive through this separate manager, and the
            // list records them for the assertions.
            tipChannel.ShowTipEvent += Tips.Add;
            Panels = WindowFixture.Child("Panels", Ui.Root).AddComponent<AltPanelManager>();
            // Full panels are placed under the window manager, which also tracks them as active
            // windows; the popup entry below has a root but no window manager.
            Panels.panelConfigs.Add(new AltPanelManager.PanelConfig { windowManager = Manager, rootTF = Manager.Transform, panelEnum = PanelEnum.Base });
            Panels.panelConfigs.Add(new AltPanelManager.PanelConfig { rootTF = PopupRoot, panelEnum = PanelEnum.Pop });
        }

        public WindowFixture Ui { get; } = new();

        public WindowManager Manager { get; }

        public Transform PopupRoot { get; }

        public AltPanelManager Panels { get; }

        public List<string> Tips { get; } = [];

        /// <summary>
        /// Looks in the cache, not among active objects, so hidden panels are found as well.
        /// </summary>
        public Window Window(string name) => Panels.PanelCache[name].SceneObject.GetComponent<Window>()!;

        public void Dispose() => Ui.Dispose();

        private static void Panel<T>(SceneObject root, PanelEnum kind) where T : Window
        {
            // Switched off before the component is added, so the kind is already set when the
            // manager first activates the panel.
            root.SetActive(false);
            root.AddComponent<T>().panelEnum = kind;
        }
    }
}
