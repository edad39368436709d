using System.Collections;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.Scenes;

namespace Framework;

/// <summary>
/// Runs every scene change behind the application's black overlay. A single switch runs at a
/// time: a second one asked for meanwhile waits its turn, and <see cref="Busy"/> holds for the
/// length of each. Its routines run on the application object, which survives every switch.
/// </summary>
internal sealed class SceneSwitcher<T> where T : AppBase<T>
{
    private readonly AppBase<T> _app;
    private readonly List<SwitchTicket> _switches = [];
    private int _additiveScenesLoading;

    public SceneSwitcher(AppBase<T> app) => _app = app;

    /// <summary>A switch runs or waits.</summary>
    public bool Busy => _switches.Count > 0;

    public Routine Load(string scene, Action? loaded, Action? failed, bool unloadCurrentFirst, bool fadeOut, float fadeOutDelay) =>
        _app.StartRoutine(SingleLoad(scene, loaded, failed, unloadCurrentFirst, fadeOut, fadeOutDelay));

    public Routine LoadAdditive(string scene)
    {
        _additiveScenesLoading++;
        return _app.StartRoutine(AdditiveLoad(scene));
    }

    /// <summary>Turns the overlay opaque and fades it in once no additive load is under way.</summary>
    public void InitialFadeFromBlack()
    {
        if (_app.Overlay.IsAlive()) _app.Overlay.Color = Color.Black;
        _app.StartRoutine(DelayedFadeFromBlack());
    }

    private IEnumerator DelayedFadeFromBlack()
    {
        yield return null;
        while (_additiveScenesLoading > 0) yield return null;
        if (_app.Overlay.IsAlive()) _app.Overlay.FadeFromBlack(0f);
    }

    private IEnumerator SingleLoad(string scene, Action? loaded, Action? failed, bool unloadCurrentFirst, bool fadeOut, float fadeOutDelay)
    {
        // A ticket of its own: two switches to the same scene must still wait for each other.
        var ticket = new SwitchTicket(scene);
        if (_switches.Count > 0) Log.Info($"Scene switch to {scene} waits for the switch to {_switches[0].Scene}");
        _switches.Add(ticket);
        try
        {
            while (!ReferenceEquals(_switches[0], ticket)) yield return null;
            var body = SwitchSteps(scene, loaded, failed, unloadCurrentFirst, fadeOut, fadeOutDelay);
            while (body.MoveNext()) yield return body.Current;
        }
        finally
        {
            // Taken out wherever it stands, so a switch stopped while waiting never blocks the ones behind it.
            _switches.Remove(ticket);
        }
    }

    private IEnumerator SwitchSteps(string scene, Action? loaded, Action? failed, bool unloadCurrentFirst, bool fadeOut, float fadeOutDelay)
    {
        var isMenus = scene == _app.MenusScene;
        if (fadeOut)
        {
            if (_app.Overlay.IsAlive()) _app.Overlay.FadeToBlack(fadeOutDelay);
            yield return Wait.RealSeconds(fadeOutDelay);
        }
        if (PanelControl.Instance.IsAlive() && PanelControl.Instance._pvpReady.IsAlive() && PanelControl.Instance._pvpReady._pvpMatch.IsAlive())
            PanelControl.Instance._pvpReady._pvpMatch.SetActive(false);
        Log.Info("LoadSceneAsyncInternal1:" + scene);
        if (_app.LoadingLevelUI.IsAlive()) _app.LoadingLevelUI.SetActive(false);
        // The boot splash shows its own loading line; the spinner is for the switches after it.
        if (_app.LoadingIndicatorObject.IsAlive() && SceneManager.ActiveScene?.Name != App.MainSceneName) _app.LoadingIndicatorObject.SetActive(true);
        if (!isMenus) SDKInit.SendEnterGameLog(4, false);
        if (unloadCurrentFirst)
        {
            yield return SceneManager.LoadSceneAsync(_app.EmptySceneName);
            yield return Resources.UnloadUnusedAssets();
        }
        if (!isMenus)
        {
            SDKInit.SendDownLoadBundleLog(6);
            SDKInit.SendEnterGameLog(5, false);
        }
        Log.Info("LoadSceneAsyncInternal2:" + scene);
        var load = SceneManager.LoadSceneAsync(AppBase<T>.FindScenePath(scene));
        yield return load;
        if (load.Failed && failed is not null) failed();
        else loaded?.Invoke();
        if (isMenus && TestController.Instance is { beNewSpecialMission: true } && !SpecialMissionScene.Instance.IsAlive())
            yield return SceneManager.LoadSceneAsync("kaichang", LoadSceneMode.Additive);
        if (_app.LoadingIndicatorObject.IsAlive()) _app.LoadingIndicatorObject.SetActive(false);
        if (_app.Overlay.IsAlive())
        {
            _app.Overlay.FadeFromBlack(0f);
            _app.Overlay.Color = Color.Black;
        }
        if (!isMenus)
        {
            SDKInit.SendEnterGameLog(6, false);
            SDKInit.SendDownLoadBundleLog(7);
        }
        Log.Info("Loaded:" + scene);
        yield return null;
    }

    // A class, not a record: two switches to the same scene are still two places in the queue.
    private sealed class SwitchTicket(string scene)
    {
        public string Scene { get; } = scene;
    }

    private IEnumerator AdditiveLoad(string scene)
    {
        try
        {
            yield return SceneManager.LoadSceneAsync(AppBase<T>.FindScenePath(scene), LoadSceneMode.Additive);
        }
        finally
        {
            _additiveScenesLoading--;
        }
    }
}
