/*
 * Checks single pieces of the boot: the reset, LoadRes, the loading visuals, the price factors and
 * the scene path lookup. The reset test boots the whole game and loads the reset scene, then
 * compares the objects held from before with those found after. The others run on a bare TestHost
 * and build just the objects they need, often under an inactive holder so that fields are set
 * before the component wakes.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.App.Boot;

public class BootPiecesTests
{
    /// <summary>
    /// It adds no behaviour; the interface alone marks it as a manager the reset must spare.
    /// </summary>
    public sealed class KeptManager : Component, IKeptAcrossReset;

    // Notes, as the reset takes the application object apart, whether the store had already gone.
    public sealed class StoreWatcher : Component
    {
        /// <summary>
        /// Nullable, so that a watcher that was never destroyed, null, differs from one that found
        /// the store still alive, false.
        /// </summary>
        public static bool? StoreGoneFirst;

        protected override void OnDestroy() => StoreGoneFirst = !SceneObject.GetComponent<global::Store>().IsAlive();
    }

    [Fact]
    public void A_reset_keeps_marked_managers_and_boots_a_fresh_application_object()
    {
        using var host = BootFixture.Game().Start();
        var first = global::App.Instance!;
        var manager = new SceneObject("Bundles").AddComponent<KeptManager>();
        EngineObject.DontDestroyOnLoad(manager);
        // A plain object with no mark and no DontDestroyOnLoad, as the counterpart to the kept
        // manager.
        var doomed = new SceneObject("doomed");
        var audio = AudioManager.Instance!;
        var analytics = global::Analytics.Instance!;
        var bundles = global::App.Bundles!;
        var music = Framework.Music.Instance!;
        var disposer = WWWDisposer.GetDisposer();
        Framework.Music.Mute = true;
        // The field is static and outlives a test, so an earlier result is cleared before the
        // watcher is added.
        StoreWatcher.StoreGoneFirst = null;
        first.SceneObject.AddComponent<StoreWatcher>();

        host.Engine.Scenes.LoadSceneAsync(Resetter.SceneName);
        // Before the reset the old application already stands in the menus with no switch running,
        // so the wait also demands a different instance; otherwise it would end at once.
        host.RunUntil(() => global::App.Instance is { } app && app != first && !app.ChangingScene
            && host.Engine.Scenes.ActiveScene.Name == GameScenes.Menus);

        Assert.False(first.IsAlive());
        Assert.False(doomed.IsAlive());
        Assert.True(manager.IsAlive());
        // Single proves more than survival: the new boot must not have made a second copy beside
        // the kept one.
        Assert.Single(EngineObject.FindObjectsOfType<KeptManager>());
        Assert.Single(EngineObject.FindObjectsOfType<global::App>());
        // Analytics, the content bundles, the download disposer and the music player are the same ones.
        Assert.Equal([true, true, true, true], new Component[] { analytics, bundles, disposer, music }.Select(kept => kept.IsAlive()));
        Assert.Same(bundles, global::App.Bundles);
        Assert.Same(analytics, Assert.Single(EngineObject.FindObjectsOfType<global::Analytics>()));
        Assert.Same(music, Assert.Single(EngineObject.FindObjectsOfType<Framework.Music>()));
        // True means that the store component was destroyed before the watcher on the same object.
        Assert.True(StoreWatcher.StoreGoneFirst);
        // The music's player lives on: the same audio manager, muted again from the stored setting.
        Assert.True(audio.IsAlive());
        Assert.Same(audio, AudioManager.Instance);
        Assert.False(Framework.Music.Mute);
        // The new application object brings the opponents' combat rows again.
        Assert.Same(global::App.Instance!.GetComponent<PVPVirtualData>(), PVPVirtualData.Instance);
    }

    [Theory]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 0f, 1)]
    public void LoadRes_places_its_template_only_when_asked(bool isLoad, float delay, int expected)
    {
        using var host = new TestHost();
        Templates.Register("Prefab/LoadResTest", root => root.Name = "Placed");
        var holder = new SceneObject("holder");
        // The holder stays inactive while the fields are filled in, so LoadRes first wakes at
        // SetActive(true) with its path, flag, delay and position in place.
        holder.SetActive(false);
        var loadRes = holder.AddComponent<LoadRes>();
        loadRes.path = "Prefab/LoadResTest";
        loadRes.isLoad = isLoad;
        loadRes.delay = delay;
        loadRes.pos = new System.Numerics.Vector3(1, 2, 3);
        holder.SetActive(true);
        // One frame is enough for the placing when the delay is zero.
        host.StepFrame();

        Assert.Equal(expected, holder.Transform.ChildCount);
        if (expected == 1) Assert.Equal(new System.Numerics.Vector3(1, 2, 3), holder.Transform.GetChild(0).LocalPosition);
    }

    [Fact]
    public void Without_a_controller_the_price_factors_are_one_and_removing_the_splash_twice_is_harmless()
    {
        using var host = new TestHost();
        // A bare host has no TestController, so the factors must fall back to 1, which leaves a
        // multiplied price unchanged.
        Assert.Equal(1f, TestController.SoftMul);
        Assert.Equal(1f, TestController.HardMul);

        var loading = new SceneObject("Loading").AddComponent<Loading>();
        var splash = new SceneObject("Splash");
        loading._splash = splash;
        loading.RemoveSplash();
        // The splash is already destroyed by the first call, so the second has to cope with a dead
        // reference.
        loading.RemoveSplash();
        Assert.False(splash.IsAlive());
    }

    [Fact]
    public void Enabling_the_loading_visuals_restarts_their_tweens_from_the_beginning()
    {
        using var host = new TestHost();
        var holder = new SceneObject("Loading");
        holder.SetActive(false);
        var loading = holder.AddComponent<Loading>();
        var pulse = new SceneObject("Pulse").AddComponent<Engine.UI.Tweening.TweenAlpha>();
        pulse.Transform.SetParent(holder.Transform);
        pulse.Duration = 1f;
        pulse.From = 1f;
        pulse.To = 0f;

        holder.SetActive(true);
        host.Step(0.5);
        // Half a second of a one-second tween puts its factor near 0.5, well away from the start,
        // so the restart below can be seen.
        Assert.InRange(pulse.TweenFactor, 0.4f, 0.6f);
        // Switching the holder off and on enables Loading again, which is what has to rewind the
        // tweens of its children.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.InRange(pulse.TweenFactor, 0f, 0.05f); // back at the start (its first step is taken at once)
        Assert.True(pulse.Enabled);
    }

    [Theory]
    [InlineData(false, true, "Level_03")]
    [InlineData(true, false, "Level_03")]
    [InlineData(true, true, "Assets/Scenes/RegionScenes1_a/Level_03.scene")]
    public void Scenes_load_by_their_bundle_path_only_when_switched_on_and_listed(bool fromBundles, bool manifestCached, string expected)
    {
        using var host = new TestHost();
        new SceneObject("TestController").AddComponent<TestController>().beLoadBundleFromBasic = fromBundles;
        if (manifestCached)
        {
            // Level_03 is listed twice, first in a bundle that is not marked as a scene bundle.
            // The lookup must pass over that one and build the path from RegionScenes1_a.
            Engine.Storage.Preferences.SetString("Bundles.ManifestCacheData",
                """{"Bundles":[{"Name":"Region1","Assets":["Level_03"]},{"Name":"RegionScenes1_a","IsScene":true,"Assets":["Level_03"]}]}""");
        }
        // The switch alone or the manifest alone leaves the plain scene name; only both together
        // give the bundle path.
        Assert.Equal(expected, global::App.FindScenePath("Level_03"));
    }
}
