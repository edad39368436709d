using Engine.Core;
using Engine.Scenes;
using Framework;

/// <summary>
/// The component of the "Resetter" scene: tears down everything but a few long-lived managers,
/// then boots again from the boot scene, where a fresh application object is made.
/// </summary>
public class Resetter : Component
{
    public const string SceneName = "Resetter";

    protected override void Start()
    {
        var app = App.Instance;
        var kept = new List<SceneObject> { SceneObject };
        if (app.IsAlive()) kept.Add(app.SceneObject);
        // The long-lived managers the next boot finds again instead of making new ones: analytics,
        // the content bundles, the download disposer and the music player. There is no separate
        // interstitial-ad client to keep: every ad goes through the publisher's ad module.
        Keep<Analytics>(kept);
        Keep<Bundles>(kept);
        Keep<WWWDisposer>(kept);
        Keep<Framework.Music>(kept);
        kept.AddRange(FindObjectsOfType<IKeptAcrossReset>().OfType<Component>().Select(c => c.SceneObject).Except(kept));
        // The audio manager's type may only be destroyed through its own clear, or it would stay
        // off for the rest of the run.
        if (FindObjectOfType<AudioManager>() is { } audio) kept.Add(audio.SceneObject);

        foreach (var obj in FindObjectsOfType<Engine.Core.Transform>().Select(t => t.SceneObject))
        {
            if (!obj.IsAlive() || kept.Any(k => obj.Transform.IsChildOf(k.Transform))) continue;
            DestroyImmediate(obj);
        }

        if (app.IsAlive())
        {
            // The store goes first, while the services it reaches on its way out still exist.
            if (app.GetComponent<Store>() is { } store) DestroyImmediate(store);
            foreach (var component in app.SceneObject.GetComponents<Component>())
            {
                // The opponents' table comes again with the new application object; its type must stay on.
                if (component is PVPVirtualData) PVPVirtualData.ClearMode = true;
                if (component is not (App or Engine.Core.Transform)) DestroyImmediate(component);
            }
            mySingleton<App>.ClearSingleton();
            DestroyImmediate(app.SceneObject);
        }
        GC.Collect();
        SceneManager.LoadSceneAsync(GameScenes.Boot);
    }

    private static void Keep<T>(List<SceneObject> kept)
        where T : Component
    {
        if (FindObjectOfType<T>() is { } manager && !kept.Contains(manager.SceneObject)) kept.Add(manager.SceneObject);
    }
}
