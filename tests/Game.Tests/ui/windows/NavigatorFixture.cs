/*
 * Builds a small menus scene around a Control and lets a test drive it. The constructor makes one
 * window manager for screens and one for popups, fills the fields of the registry and the
 * navigator, starts both managers, runs the caller's hook and wakes the navigator last. It then
 * steps three frames, so a test begins with the startup screen open and the changes so far in
 * Changes. The host, the back key and disposal are passed on to the WindowFixture underneath.
 */
using Engine.Core;
using Engine.Devices;
using Engine.Platform;
using Menu;

namespace Game.Tests.UI;

/// <summary>
/// A menus scene in miniature: a navigator whose screens are one instant window each under a
/// screen manager, a popup manager holding the quit confirmation, the back button and the registry.
/// </summary>
public sealed class NavigatorFixture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host and the interface root exist
    /// before anything below is set or built.
    /// </summary>
    private readonly WindowFixture _ui = new();

    /// <param name="beforeStart">Runs once the scene is built, before the navigator wakes.</param>
    public NavigatorFixture(global::App.MenusScreen startup = global::App.MenusScreen.Default, bool online = true, Action? beforeStart = null)
    {
        // Has to be in place before the navigator wakes, because the startup screen depends on it:
        // PVP opens only when the network is reachable.
        PlatformServices.Network = new ScriptedNetworkMonitor
        {
            Reachability = online ? NetworkReachability.LocalNetwork : NetworkReachability.None,
        };
        var screens = _ui.Manager("Screens");
        Popups = _ui.Manager("Popups");
        QuitConfirm = WindowFixture.Window<QuitConfirm>(Popups, "Quit");
        Dialog = WindowFixture.Window<PopupWindow>(Popups, "Dialog");
        Registry = WindowFixture.Child("Registry", _ui.Root).AddComponent<PanelControl>();
        Registry.quitConfirm = QuitConfirm;
        Registry.popUpManager = Popups;
        Registry._pvpScreen = Screen(screens, "PVP");
        BackButton = WindowFixture.Child("Back", _ui.Root);

        // Created inactive so that the navigator does not wake until its screens, startup choice
        // and listener are set.
        var navigator = WindowFixture.Child("Navigator", _ui.Root, active: false);
        Control = navigator.AddComponent<Control>();
        Control._windowManager = screens;
        Control._popupsWindowManager = Popups;
        Control._initialScreen = Screen(screens, "First");
        Control._hubScreen = Screen(screens, "Hub");
        Control._upgradesScreen = Screen(screens, "Upgrades");
        Control._arsenalCategoriesScreen = Screen(screens, "Categories");
        Control._arsenalScreen = Screen(screens, "Arsenal");
        Control._mapScreen = Screen(screens, "Map");
        Control._backButton = BackButton;
        Control._upgrades = navigator.AddComponent<Upgrades>();
        Control.StartupScreen = startup;
        // Subscribed before waking, so the announcement of the first screen is caught as
        // Changes[0].
        Control.ScreenChanged += screen => Changes.Add(screen);
        // The managers start only now that their windows hang under them, since a manager must see
        // its windows when it wakes.
        WindowFixture.Start(screens);
        WindowFixture.Start(Popups);
        beforeStart?.Invoke();
        navigator.SetActive(true);
        Host.StepFrames(3);
    }

    public Engine.Hosting.TestHost Host => _ui.Host;

    public Control Control { get; }

    public WindowManager Popups { get; }

    public QuitConfirm QuitConfirm { get; }

    public PopupWindow Dialog { get; }

    public PanelControl Registry { get; }

    public SceneObject BackButton { get; }

    public List<Menu.Screen> Changes { get; } = [];

    /// <summary>
    /// Any name not listed, not just "PVP", returns the PVP screen from the registry.
    /// </summary>
    public Menu.Screen this[string name] => name switch
    {
        "First" => Control._initialScreen!,
        "Hub" => Control._hubScreen!,
        "Upgrades" => Control._upgradesScreen!,
        "Categories" => Control._arsenalCategoriesScreen!,
        "Arsenal" => Control._arsenalScreen!,
        "Map" => Control._mapScreen!,
        _ => Registry._pvpScreen!,
    };

    /// <summary>The name of the screen whose window is visible; several would be a fault.</summary>
    public string Visible => Assert.Single(Control.WindowManager!.ActiveWindows).SceneObject.Name;

    public void PressBack() => _ui.PressBack();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Window and screen share one object, so the given name is both what Visible reports and what
    /// a lookup by name finds. The window has no tween, so screens swap without a transition to
    /// wait for.
    /// </summary>
    private static Menu.Screen Screen(WindowManager manager, string name)
    {
        var window = WindowFixture.Window<Window>(manager, name);
        var screen = window.SceneObject.AddComponent<Menu.Screen>();
        screen.Windows.Add(window);
        return screen;
    }
}
