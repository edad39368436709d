using System.Collections;
using Engine.Core;
using Framework;

/// <summary>
/// The application object, made from the "App_GP" template by the boot scene. So far it only
/// boots: it loads the menus, fades in from black and removes the splash. Its services, settings,
/// sessions and saving come with the application object's own work.
/// </summary>
public sealed class App : AppBase<App>
{
    [Serialized] private string _mainSceneName = GameScenes.Boot;
    [Serialized] private string _menusSceneName = GameScenes.Menus;
    [Serialized] private Loading? _loading;

    public static string MainSceneName => Instance?._mainSceneName ?? GameScenes.Boot;

    public static string MenusSceneName => Instance?._menusSceneName ?? GameScenes.Menus;

    internal Loading? LoadingScreen
    {
        get => _loading;
        set => _loading = value;
    }

    protected override string MenusScene => _menusSceneName;

    protected override void Start() => StartRoutine(Starting());

    private IEnumerator Starting()
    {
        yield return LoadSceneAsync(_menusSceneName, fadeOut: false);
        InitialFadeFromBlack();
        if (_loading.IsAlive()) _loading.RemoveSplash();
    }
}
