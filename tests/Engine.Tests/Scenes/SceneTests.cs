/*
 * Runs scene loads and unloads through SceneManager against a TestHost and checks which scenes and
 * objects are left. Setup registers three scenes, each building one root object, so finding a root
 * by name tells whether its scene is loaded. A request for a known scene finishes only as the host
 * steps frames, while one for an unknown scene is finished as soon as it is made.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneTests
{
    private sealed class Loader : Component
    {
        public List<string> Steps = [];

        /// <summary>
        /// Records IsDone on both sides of the yield: False straight after the request, True once
        /// the routine resumes, which shows that yielding an operation waits for the load.
        /// </summary>
        public IEnumerator LoadTwice()
        {
            var first = SceneManager.LoadSceneAsync("Level");
            Steps.Add("asked:" + first.IsDone);
            yield return first;
            Steps.Add("level:" + first.IsDone);
            yield return SceneManager.LoadSceneAsync("Menus");
            Steps.Add("menus");
        }
    }

    private static TestHost Setup()
    {
        var host = new TestHost();
        host.Engine.Scenes.Register("Menus", _ => new SceneObject("menu root"));
        host.Engine.Scenes.Register("Level", _ => new SceneObject("level root"));
        host.Engine.Scenes.Register("GameUI", _ => new SceneObject("hud"));
        return host;
    }

    [Fact]
    public void A_persistent_object_survives_a_scene_change_and_others_do_not()
    {
        using var host = Setup();
        var loader = new SceneObject("loader").AddComponent<Loader>();
        // The loader must outlive both scene changes for its routine to reach the last step. The
        // call is given a component, yet it is the component's whole scene object that moves to
        // the persistent scene.
        EngineObject.DontDestroyOnLoad(loader);
        var left = new SceneObject("left behind");
        loader.StartRoutine(loader.LoadTwice());
        host.RunUntil(() => loader.Steps.Contains("menus"));

        Assert.Equal(["asked:False", "level:True", "menus"], loader.Steps);
        Assert.True(loader.IsAlive());
        Assert.False(left.IsAlive());
        // The persistent scene still holds the loader here but is not listed among the loaded
        // names.
        Assert.Equal(["Menus"], host.Engine.Scenes.LoadedSceneNames);
        Assert.Equal("Menus", SceneManager.ActiveScene.Name);
        Assert.Equal(SceneSet.PersistentSceneName, loader.SceneObject.Scene!.Name);
        Assert.Equal("Menus", SceneObject.Find("menu root")!.Scene!.Name);
        Assert.Null(SceneObject.Find("level root"));
    }

    [Fact]
    public void Additive_loads_stack_and_unload_removes_one_scene()
    {
        using var host = Setup();
        SceneManager.LoadSceneAsync("Level");
        // Both loads are requested before any frame runs, so one step has to complete them in the
        // order asked. The additive one leaves Level active.
        var ui = SceneManager.LoadSceneAsync("GameUI", LoadSceneMode.Additive);
        host.StepFrame();
        Assert.True(ui.IsDone);
        Assert.Equal(["Level", "GameUI"], host.Engine.Scenes.LoadedSceneNames);
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
        Assert.Equal("GameUI", SceneObject.Find("hud")!.Scene!.Name);

        SceneManager.UnloadSceneAsync("GameUI");
        host.StepFrame();
        Assert.Equal(["Level"], host.Engine.Scenes.LoadedSceneNames);
        Assert.Null(SceneObject.Find("hud"));
        Assert.Equal(host.FrameSeconds, Time.TimeSinceLevelLoad, 3); // loaded one frame ago
    }

    [Fact]
    public void An_unknown_scene_is_a_logged_failed_operation()
    {
        using var host = Setup();
        using var capture = Log.Capture();
        var operation = SceneManager.LoadSceneAsync("Nowhere");
        var heard = new List<bool>();
        operation.Completed += o => heard.Add(o.Failed); // a loading screen waiting to close
        // No frame has run since the request, so the handler, added after the operation had
        // failed, must have been called on being added.
        Assert.True(operation.IsDone);
        Assert.True(operation.Failed);
        Assert.Equal([true], heard);
        Assert.True(capture.Contains(LogLevel.Error, "Nowhere"));
        host.StepFrame();
        Assert.Equal([SceneSet.InitialSceneName], host.Engine.Scenes.LoadedSceneNames);
    }
}
