/*
 * Queues load and unload requests and carries them out in order when ProcessPending runs. Load
 * creates the scene, makes it the building target and runs the registered builder, so that new
 * roots land in it through PlaceNewRoot. Unload and single-mode loads go through Remove, which
 * destroys the roots before announcing the unload. The persistent scene is kept outside the loaded
 * list, so neither path touches its objects.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>
/// The scenes of one host: builders registered by name, the loaded scenes, the active one,
/// and the hidden scene of objects that survive loads. Loads complete in the frame loop.
/// </summary>
public sealed class SceneSet
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    public const string InitialSceneName = "Untitled";

    private readonly EngineHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly Queue<SceneLoadOperation> _pending = new();
    /// <summary>
    /// Set only while a builder runs; it takes new roots ahead of the active scene, which an
    /// additive load may leave unchanged.
    /// </summary>
    private Scene? _building;

    internal SceneSet(EngineHost host)
    {
        _host = host;
        Persistent = new Scene(PersistentSceneName);
        ActiveScene = new Scene(InitialSceneName);
        _loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    internal Scene Persistent { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public IEnumerable<string> LoadedSceneNames => _loaded.Select(s => s.Name);

    /// <summary>Raised after a scene was built, with the load mode.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>Registers the code that builds a scene's objects; a later registration replaces the earlier.</summary>
    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene)) return false;
        ActiveScene = scene;
        return true;
    }

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new SceneLoadOperation(name, mode, unload: false);
        // An unknown name is refused at once, and the returned operation is already done and
        // failed, so a routine that yields it does not wait for the queue.
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered.");
            operation.Finish(failed: true);
            return operation;
        }
        _pending.Enqueue(operation);
        return operation;
    }

    public SceneLoadOperation UnloadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name, LoadSceneMode.Additive, unload: true);
        if (GetSceneByName(name) is null)
        {
            Log.Error($"Scene '{name}' cannot be unloaded: it is not loaded.");
            operation.Finish(failed: true);
            return operation;
        }
        _pending.Enqueue(operation);
        return operation;
    }

    /// <summary>Completes the loads asked for before this frame.</summary>
    internal void ProcessPending()
    {
        // The count is taken first, so a load requested by a builder or a completion handler
        // during this pass waits for the next one.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var operation = _pending.Dequeue();
            if (operation.IsUnload) Unload(operation);
            else Load(operation);
        }
    }

    internal void PlaceNewRoot(SceneObject obj) => (_building ?? ActiveScene).AddRoot(obj);

    internal void MoveToPersistent(SceneObject root)
    {
        // Templates and roots already in the persistent scene stay put; without the second check
        // such a root would be removed and added again at the end.
        if (root.RootScene == Persistent || root.IsTemplate) return;
        root.RootScene?.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    private void Load(SceneLoadOperation operation)
    {
        operation.Advance(0.9f);
        if (operation.Mode == LoadSceneMode.Single)
        {
            // Remove edits the loaded list, so the loop walks a copy.
            foreach (var old in _loaded.ToArray()) Remove(old);
        }
        var scene = new Scene(operation.SceneName);
        _loaded.Add(scene);
        if (operation.Mode == LoadSceneMode.Single || _loaded.Count == 1) ActiveScene = scene;
        var failed = false;
        _building = scene;
        try
        {
            // The builder is looked up now, not when the load was requested, so one registered
            // again in between is the one that runs.
            _builders[operation.SceneName](scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene '{operation.SceneName}' failed");
            failed = true;
        }
        finally
        {
            // Cleared even when the builder throws, or later roots would keep landing in this
            // scene.
            _building = null;
        }
        if (operation.Mode == LoadSceneMode.Single) _host.Time.LevelLoadTime = _host.Time.Time;
        // Listeners hear of the scene before the operation is marked done. Both happen after a
        // failed build too, when the scene stays loaded with the roots made so far.
        SceneLoaded?.Invoke(scene, operation.Mode);
        operation.Finish(failed);
    }

    private void Unload(SceneLoadOperation operation)
    {
        var scene = GetSceneByName(operation.SceneName);
        // The scene was loaded when the request was made but may be gone by now: of two queued
        // unloads of a singly loaded name, the second ends here as failed.
        if (scene is null)
        {
            operation.Finish(failed: true);
            return;
        }
        Remove(scene);
        if (ActiveScene == scene)
        {
            // Unloading the last scene puts an empty initial scene in its place, so that there is
            // a first entry to make active.
            if (_loaded.Count == 0) _loaded.Add(new Scene(InitialSceneName));
            ActiveScene = _loaded[0];
        }
        operation.Finish(failed: false);
    }

    private void Remove(Scene scene)
    {
        // Copied because destroying a root may take it out of the list being walked.
        foreach (var root in scene.RootObjects.ToArray()) _host.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
    }
}
