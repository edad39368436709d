/*
 * Forwards each call to the SceneSet of the running host, looked up anew every time, so no scene
 * state is kept here. Loads and unloads only return an operation, and the scenes change later,
 * when the host's set processes its queue.
 */
using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>Scene loading for game code, on the running host.</summary>
public static class SceneManager
{
    private static SceneSet Scenes => EngineHost.Require().Scenes;

    public static Scene ActiveScene => Scenes.ActiveScene;

    public static IEnumerable<string> LoadedSceneNames => Scenes.LoadedSceneNames;

    public static int SceneCount => Scenes.LoadedScenes.Count;

    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Scenes.LoadSceneAsync(name, mode);

    public static SceneLoadOperation UnloadSceneAsync(string name) => Scenes.UnloadSceneAsync(name);

    public static Scene? GetSceneByName(string name) => Scenes.GetSceneByName(name);

    public static bool SetActiveScene(Scene scene) => Scenes.SetActiveScene(scene);
}
