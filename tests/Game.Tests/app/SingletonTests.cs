/*
 * Checks how the singleton bases find, create, name, keep and give up their instance.
 * AutoCreateManager, AutoCreateSingleton and TSingleton make an object when Instance is read;
 * AutoLoadManager and AutoLoadSingleton copy a template, and only when Create is called. Each test
 * runs on its own host, and the small classes at the end supply the concrete types. Destroy takes
 * effect at the end of a frame, so those tests step the host before looking at the result.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Framework;

namespace Game.Tests.App;

public class SingletonTests
{
    [Fact]
    public void A_second_manager_is_refused_and_stays_in_its_scene()
    {
        using var host = new TestHost();
        using var capture = Log.Capture();

        var first = AutoCreateManager<TestManager>.Instance;
        // Adding a second component by hand is what provokes the duplicate error; Instance itself
        // keeps returning the first.
        var second = new SceneObject("Second").AddComponent<TestManager>();

        Assert.NotNull(first);
        Assert.Same(first, AutoCreateManager<TestManager>.Instance);
        Assert.True(capture.Contains(LogLevel.Error, "Duplicated manager"));
        Assert.False(second.AwakeFinished);
        Assert.Equal(SceneSet.PersistentSceneName, first.SceneObject.Scene?.Name);
        Assert.NotEqual(SceneSet.PersistentSceneName, second.SceneObject.Scene?.Name);
    }

    [Fact]
    public void Self_made_singletons_are_named_after_their_type()
    {
        using var host = new TestHost();

        var created = AutoCreateSingleton<TestSingleton>.Instance;
        var guarded = TSingleton<TestGuarded>.Instance;

        Assert.Equal("Game.Tests.App.TestSingleton", created!.SceneObject.Name);
        // TSingleton puts a prefix before the full type name, where AutoCreateSingleton uses the
        // name alone.
        Assert.Equal("(singleton) Game.Tests.App.TestGuarded", guarded!.SceneObject.Name);
        Assert.Equal(SceneSet.PersistentSceneName, guarded.SceneObject.Scene?.Name);
    }

    [Fact]
    public void A_loaded_singleton_comes_from_its_template_once()
    {
        // The template is looked up by the full type name plus "_GP", and the copy is named
        // without that ending.
        Templates.Register("Game.Tests.App.TestLoaded_GP", root =>
        {
            root.AddComponent<TestLoaded>();
            new SceneObject("Part").Transform.SetParent(root.Transform);
        });
        using var host = new TestHost();

        // Reading Instance does not load anything here; it stays null until Create.
        Assert.Null(AutoLoadManager<TestLoaded>.Instance);
        AutoLoadManager<TestLoaded>.Create();
        var loaded = AutoLoadManager<TestLoaded>.Instance;
        // A second Create must leave the loaded object as it is, which the count at the end
        // verifies.
        AutoLoadManager<TestLoaded>.Create();

        Assert.NotNull(loaded);
        Assert.Equal("Game.Tests.App.TestLoaded", loaded.SceneObject.Name);
        Assert.Equal("Part", loaded.Transform.GetChild(0).SceneObject.Name);
        Assert.Single(EngineObject.FindObjectsOfType<TestLoaded>());
    }

    [Fact]
    public void A_missing_template_leaves_the_instance_absent()
    {
        using var host = new TestHost();

        AutoLoadSingleton<TestUnregistered>.Create();

        Assert.Null(AutoLoadSingleton<TestUnregistered>.Instance);
    }

    [Fact]
    public void A_lookup_after_destruction_finds_another_live_copy()
    {
        using var host = new TestHost();
        var first = new SceneObject("A").AddComponent<TestSingleton>();
        var other = new SceneObject("B").AddComponent<TestSingleton>();

        Assert.Same(first, mySingleton<TestSingleton>.Instance);
        // DestroyImmediate acts at once, so no frame is needed before the checks.
        EngineObject.DestroyImmediate(first.SceneObject);

        // IsValid has to be checked before Instance, because reading Instance searches again and
        // settles on the other copy.
        Assert.False(mySingleton<TestSingleton>.IsValid);
        Assert.Same(other, mySingleton<TestSingleton>.Instance);
    }

    [Fact]
    public void Nothing_is_created_once_the_application_quits()
    {
        using var host = new TestHost();
        AutoCreateSingleton<TestSingleton>.Create();

        // Quitting also removes the instance made above, so the search finds nothing even among
        // inactive objects.
        host.Engine.Quit();

        Assert.Null(AutoCreateSingleton<TestSingleton>.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<TestSingleton>(includeInactive: true));
    }

    [Fact]
    public void A_guarded_singleton_destroyed_outside_clear_mode_switches_its_type_off()
    {
        using var host = new TestHost();
        var first = TSingleton<TestGuarded>.Instance!;

        // This way of destroying spares the type: clear mode is off again after the frame and a
        // new instance can be made.
        TSingleton<TestGuarded>.DestorySingleton();
        host.StepFrame();
        Assert.False(first.IsAlive());
        Assert.False(TSingleton<TestGuarded>.ClearMode);
        var second = TSingleton<TestGuarded>.Instance!;

        // Clear mode set by hand spares the type from one destruction of any kind.
        TSingleton<TestGuarded>.ClearMode = true;
        EngineObject.Destroy(second.SceneObject);
        host.StepFrame();
        Assert.False(TSingleton<TestGuarded>.ClearMode);
        Assert.False(TSingleton<TestGuarded>.applicationIsQuitting);
        var third = TSingleton<TestGuarded>.Instance!;

        // Clear mode is off now, so a plain Destroy marks the type as quitting and Instance gives
        // null from then on.
        EngineObject.Destroy(third.SceneObject);
        host.StepFrame();
        Assert.True(TSingleton<TestGuarded>.applicationIsQuitting);
        Assert.Null(TSingleton<TestGuarded>.Instance);
    }

    [Fact]
    public void A_guarded_singleton_found_in_a_scene_outlives_the_scene()
    {
        using var host = new TestHost();
        host.Engine.Scenes.Register("Level", _ => new SceneObject("Placed").AddComponent<TestGuarded>());
        host.Engine.Scenes.Register("Next", _ => { });
        host.Engine.Scenes.LoadSceneAsync("Level");
        host.StepFrame();

        var placed = TSingleton<TestGuarded>.Instance;
        host.Engine.Scenes.LoadSceneAsync("Next");
        host.StepFrames(2);

        // The name "Placed" shows that the object from the scene was adopted and no new one was
        // made.
        Assert.Equal("Placed", placed!.SceneObject.Name);
        Assert.True(placed.IsAlive());
        Assert.Same(placed, TSingleton<TestGuarded>.Instance);
    }
}

public sealed class TestManager : AutoCreateManager<TestManager>
{
    public bool AwakeFinished { get; private set; }

    protected override void Awake()
    {
        // The flag below is reached only if the base call returns, so a refused duplicate keeps it
        // false.
        base.Awake();
        AwakeFinished = true;
    }
}

public sealed class TestSingleton : AutoCreateSingleton<TestSingleton>;

/// <summary>
/// The tests spell out this full type name in the template key and the object name, so renaming the
/// class or its namespace means changing those strings.
/// </summary>
public sealed class TestLoaded : AutoLoadManager<TestLoaded>;

/// <summary>
/// No template is registered for this type, which is what the missing-template test relies on.
/// </summary>
public sealed class TestUnregistered : AutoLoadSingleton<TestUnregistered>;

public sealed class TestGuarded : TSingleton<TestGuarded>;
