/*
 * Exercises UPanelManager in a small scene with a normal root and a popup root. The constructor
 * registers five panel templates that differ in type, in whether back may return to them and in
 * whether they are bound to the scene. Tests open them by name and compare three things: the stack
 * of names, the built panels and their active flags. A counter on every template records the
 * messages the manager sends, which shows whether a panel was reopened or asked to close.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI.CanvasUI;

namespace Game.Tests.UI;

/// <summary>The tools library's panel manager: its single tip handler, the return stack, opening, hiding, back and the root layers.</summary>
public sealed class UPanelManagerTests
{
    /// <summary>
    /// Each constant serves as the template key, the panel name and the scene object's name, so the
    /// three always agree.
    /// </summary>
    private const string A = "UPanelCheckA";
    private const string B = "UPanelCheckB";
    private const string Pop = "UPanelCheckPop";
    private const string Fixed = "UPanelCheckFixed";
    private const string Temp = "UPanelCheckTemp";

    // Registered for each test: registrations belong to the test that makes them.
    public UPanelManagerTests()
    {
        Register(A, UPanelType.NormalScreen);
        Register(B, UPanelType.NormalScreen);
        Register(Pop, UPanelType.PopupScreen);
        Register(Fixed, UPanelType.NormalScreen, canReturn: false);
        Register(Temp, UPanelType.NormalScreen, destroyOnLoad: true);
    }

    /// <summary>
    /// This channel differs from an ordinary event: adding replaces the handler, and removing
    /// clears it even when the delegate removed is not the current one. The first case removes the
    /// handler already replaced, and the second tip still reaches nobody.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tip_channel_keeps_only_the_last_handler_and_removing_any_leaves_it_silent(bool removeFirst)
    {
        using var scene = new Scene();
        List<string> first = [], second = [];
        scene.Manager.ShowTipEvent += first.Add;
        scene.Manager.ShowTipEvent += second.Add;
        scene.Manager.ShowTips("one");
        Assert.Empty(first);
        Assert.Equal(["one"], second);

        if (removeFirst) scene.Manager.ShowTipEvent -= first.Add;
        else scene.Manager.ShowTipEvent -= second.Add;
        scene.Manager.ShowTips("two");

        Assert.Empty(first);
        Assert.Equal(["one"], second);
    }

    [Fact]
    public void Tips_reach_the_player_through_the_tips_manager_until_a_handler_replaces_that()
    {
        using var scene = new Scene();
        PopupTemplates.Register();
        var layer = WindowFixture.Child("Tips", scene.Ui.Root);
        var tips = layer.AddComponent<TipsManager>();
        // The template panel sits in the same layer as the tips made from it, so the searches
        // below have to leave it out.
        tips._tipPanel = PopupTemplates.Create<TipsPanel>(PopupTemplates.Tip, layer.Transform);

        UPanelManager.Instance!.ShowTips("Nickname taken");

        var shown = Assert.Single(layer.GetComponentsInChildren<TipsPanel>(), t => t != tips._tipPanel);
        Assert.Equal("Nickname taken", shown.tips!.Text);
        // This handler was never added, yet removing it also silences the default route to the
        // tips manager. The count below therefore stays at one after the second tip.
        scene.Manager.ShowTipEvent -= _ => { };
        scene.Manager.ShowTips("Video failed");
        Assert.Single(layer.GetComponentsInChildren<TipsPanel>(), t => t != tips._tipPanel);
    }

    [Fact]
    public void Moving_a_name_to_the_top_takes_it_out_of_its_old_place()
    {
        using var scene = new Scene();
        scene.Manager.AddPanelStack(A);
        scene.Manager.AddPanelStack(B);

        // A is already on the stack, so it moves: A, B becomes B, A and not A, B, A.
        scene.Manager.AddReturnFunction(A);

        Assert.Equal([B, A], scene.Manager.ShownPanelStack);
        Assert.Equal(A, scene.Manager.TopPanelName);
    }

    [Theory]
    [InlineData(Pop, false)]
    [InlineData(A, true)]
    [InlineData(Fixed, false)]
    public void Hiding_unstacks_popups_and_panels_back_cannot_return_to(string panel, bool staysOnStack)
    {
        using var scene = new Scene();
        scene.Manager.OpenPanel(panel, null, true);
        Assert.True(scene.Manager.IsPanelShown(panel));

        scene.Manager.HidePanel(panel, false);

        Assert.False(scene.Manager.GetShownPanel(panel)!.SceneObject.ActiveSelf);
        // IsPanelShown answers from the stack, not from visibility: after the hide, A is inactive
        // but still counts as shown, because back can return to it.
        Assert.Equal(staysOnStack, scene.Manager.IsPanelShown(panel));
    }

    [Fact]
    public void Opening_without_showing_makes_the_panel_hidden_off_the_stack_and_a_later_open_shows_that_one()
    {
        using var scene = new Scene();
        scene.Manager.OpenPanel(Pop, null, false);
        // GetShownPanel finds a panel once it is built, even though this one is hidden and not on
        // the stack.
        var panel = scene.Manager.GetShownPanel(Pop)!;
        Assert.Equal((false, false), (panel.SceneObject.ActiveSelf, scene.Manager.HasPanelShown));
        Assert.Equal((UPanelManager.PopupRootName, Pop), (panel.Parent!.SceneObject.Name, panel.SceneObject.Name));

        scene.Manager.OpenPanel(Pop, null, true);

        Assert.Same(panel, scene.Manager.GetShownPanel(Pop));
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal([Pop], scene.Manager.ShownPanelStack);
        var rect = panel.SceneObject.GetComponent<RectTransform>()!;
        // Anchors from zero to one with no size difference make the panel fill its root, whatever
        // the root's size.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));
    }

    [Fact]
    public void Back_with_its_own_action_calls_only_that()
    {
        using var scene = new Scene();
        // Switched off so that PanelReturn acts on the panels itself; with the close event on, it
        // would merely send the top panel a message.
        scene.Manager.useOnCloseEvent = false;
        scene.Manager.OpenPanel(A, null, true);
        scene.Manager.OpenPanel(B, null, true);
        var calls = 0;
        scene.Manager.SetPanelSpecialFunction(B, () => calls++);

        scene.Manager.PanelReturn();

        Assert.Equal(1, calls);
        // The panel's own action replaces the usual handling: B is neither hidden nor taken off
        // the stack unless that action does it.
        Assert.Equal([A, B], scene.Manager.ShownPanelStack);
        Assert.True(scene.Manager.GetShownPanel(B)!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// After B, a normal panel, A is reopened and gets one message. A popup lies over a panel that
    /// stayed open, so A gets none.
    /// </summary>
    [Theory]
    [InlineData(B, true)]
    [InlineData(Pop, false)]
    public void Back_hides_the_top_panel_and_reopens_a_normal_panel_below_only_after_a_normal_one(string top, bool belowReopened)
    {
        using var scene = new Scene();
        scene.Manager.useOnCloseEvent = false;
        scene.Manager.OpenPanel(A, null, true);
        scene.Manager.OpenPanel(top, null, true);
        var reopened = scene.Manager.GetShownPanel(A)!.SceneObject.GetComponent<OpenCounter>()!;
        // Set back to zero because opening A above may already have sent this message; the count
        // then covers the return alone.
        reopened.Opens = 0;

        scene.Manager.PanelReturn();

        Assert.Equal([A], scene.Manager.ShownPanelStack);
        Assert.False(scene.Manager.GetShownPanel(top)!.SceneObject.ActiveSelf);
        Assert.Equal(belowReopened ? 1 : 0, reopened.Opens);
    }

    /// <summary>
    /// The close event is left at its default here, which is on. B is told to close and A is not.
    /// </summary>
    [Fact]
    public void With_the_close_event_back_only_asks_the_top_panel_to_close_itself()
    {
        using var scene = new Scene();
        scene.Manager.OpenPanel(A, null, true);
        scene.Manager.OpenPanel(B, null, true);

        scene.Ui.PressBack();

        Assert.Equal(1, scene.Manager.GetShownPanel(B)!.SceneObject.GetComponent<OpenCounter>()!.Closes);
        Assert.Equal(0, scene.Manager.GetShownPanel(A)!.SceneObject.GetComponent<OpenCounter>()!.Closes);
        // The test panel's OnClose does nothing but count, so the unchanged stack shows that the
        // manager leaves the closing to the panel.
        Assert.Equal([A, B], scene.Manager.ShownPanelStack);
    }

    /// <summary>
    /// The stack starts as A, B, Pop, Fixed and is cleared from the top. Target B stops after Fixed
    /// and Pop; target A removes B as well. An unknown name is never met, so clearing runs down to
    /// the bottom entry, which stays.
    /// </summary>
    [Theory]
    [InlineData(A, new[] { A })]
    [InlineData(B, new[] { A, B })]
    [InlineData("Elsewhere", new[] { A })]
    public void Cleaning_down_to_a_panel_hides_what_lies_above_and_keeps_the_bottom(string target, string[] left)
    {
        using var scene = new Scene();
        foreach (var name in new[] { A, B, Pop, Fixed }) scene.Manager.OpenPanel(name, null, true);

        scene.Manager.CleanUIPanel(target);

        Assert.Equal(left, scene.Manager.ShownPanelStack);
        Assert.All(new[] { Pop, Fixed }, name => Assert.False(scene.Manager.GetShownPanel(name)!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Bulk_destruction_takes_only_the_panels_bound_to_the_scene()
    {
        using var scene = new Scene();
        scene.Manager.OpenPanel(A, null, true);
        scene.Manager.OpenPanel(Temp, null, true);

        scene.Manager.DestroyAndRecycleAllPanel();

        Assert.Null(scene.Manager.GetShownPanel(Temp));
        // This call also drops the stored panel info, whereas DestroyAllPanel further down removes
        // the panel and keeps its info.
        Assert.Null(scene.Manager.GetPanelInfo(Temp));
        Assert.True(scene.Manager.GetShownPanel(A)!.SceneObject.ActiveSelf);

        // Temp has to be built again from its template, since both the instance and its info are
        // gone.
        scene.Manager.OpenPanel(Temp, null, true);
        scene.Manager.DestroyAllPanel();
        Assert.Null(scene.Manager.GetShownPanel(Temp));
        Assert.NotNull(scene.Manager.GetPanelInfo(Temp));
        // A is not bound to the scene, so it survives DestroyAllPanel but is hidden by it. The
        // earlier call left it visible.
        Assert.False(scene.Manager.GetShownPanel(A)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Roots_take_default_layers_and_panels_already_placed_are_registered()
    {
        using var scene = new Scene(placed: true);

        Assert.Equal((0, 10000), (scene.Manager.GetPanelRootsLayer(UPanelType.NormalScreen), scene.Manager.GetPanelRootsLayer(UPanelType.PopupScreen)));
        // No root exists for type 7, so the write is ignored and reading it gives 0. The known
        // roots are checked again in case the value landed on one of them.
        scene.Manager.SetPanelRootsLayer((UPanelType)7, 55);
        Assert.Equal(0, scene.Manager.GetPanelRootsLayer((UPanelType)7));
        Assert.Equal((0, 10000), (scene.Manager.GetPanelRootsLayer(UPanelType.NormalScreen), scene.Manager.GetPanelRootsLayer(UPanelType.PopupScreen)));

        // Both placed panels are registered, but the inactive B stays off the stack.
        Assert.Equal([A], scene.Manager.ShownPanelStack);
        Assert.NotNull(scene.Manager.GetShownPanel(B));
        Assert.NotNull(scene.Manager.GetPanelInfo(B));
    }

    /// <summary>
    /// The callback runs on the root of a panel being built and sets the fields the manager later
    /// reads from the panel component.
    /// </summary>
    private static void Register(string name, UPanelType type, bool canReturn = true, bool destroyOnLoad = false) =>
        Templates.Register(UPanelManager.PREFAB_PATH + name, root =>
        {
            root.AddComponent<RectTransform>();
            var panel = root.AddComponent<UVisualPanel>();
            (panel.panelName, panel.panelType, panel.canReturn, panel.destoryOnLoad) = (name, type, canReturn, destroyOnLoad);
            root.AddComponent<OpenCounter>();
        });

    /// <summary>Counts the messages a panel gets from the manager.</summary>
    private sealed class OpenCounter : Component
    {
        public int Opens { get; set; }

        public int Closes { get; private set; }

        /// <summary>
        /// The manager calls these two methods by name, so renaming either would leave its counter
        /// at zero.
        /// </summary>
        [ByName]
        public void UpdateLayerOnEnable() => Opens++;

        [ByName]
        public void OnClose() => Closes++;
    }

    /// <summary>A scene with both roots (optionally with A shown and B hidden already in place) and its manager.</summary>
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Ui comes from a property initialiser, so it exists before this body runs and its root
        /// can take the children.
        /// </summary>
        public Scene(bool placed = false)
        {
            var normal = WindowFixture.Child(UPanelManager.NormalRootName, Ui.Root);
            WindowFixture.Child(UPanelManager.PopupRootName, Ui.Root);
            if (placed)
            {
                WindowFixture.Child(A, normal.Transform);
                WindowFixture.Child(B, normal.Transform, active: false);
            }
            // Added last, because the manager looks for the roots and for panels already placed
            // under them when it starts.
            Manager = WindowFixture.Child("Tools", Ui.Root).AddComponent<UPanelManager>();
        }

        public WindowFixture Ui { get; } = new();

        public UPanelManager Manager { get; }

        public void Dispose() => Ui.Dispose();
    }
}
