using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// Base of scene objects and components. A destroyed object stays a valid C# reference;
/// use <see cref="EngineObjectExtensions.IsAlive"/> wherever a destroyed reference counts as none.
/// </summary>
public abstract class EngineObject
{
    private static int _nextInstanceId;

    public int InstanceId { get; } = Interlocked.Increment(ref _nextInstanceId);

    public abstract string Name { get; set; }

    /// <summary>True once the object has been torn down (not merely scheduled for it).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!target.IsAlive()) return;
        EngineHost.Require().ScheduleDestroy(target!, delay);
    }

    /// <summary>Destroys the object now, running its disable and destroy hooks before returning.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.IsAlive()) return;
        EngineHost.Require().DestroyNow(target!);
    }

    /// <summary>Keeps the object's root alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var obj = target switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => throw new ArgumentException("Only scene objects and components can survive scene loads.", nameof(target)),
        };
        EngineHost.Require().Scenes.MoveToPersistent(obj.Transform.Root.SceneObject);
    }

    /// <summary>Copies an object (or a component's whole object) with all descendants; the copy is named with "(Clone)".</summary>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        Cloning.Instantiate(original, null, null, null, true);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        Cloning.Instantiate(original, null, null, parent, worldPositionStays);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject =>
        Cloning.Instantiate(original, position, rotation, parent, true);

    /// <summary>The first live component of type T in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Require().Objects.FindComponent<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Require().Objects.FindComponents<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
