using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// The tools library's persistent hub: its managers hang their objects under it and run
/// their per-frame work through <see cref="UpdateList"/>.
/// </summary>
public class UTools : Component
{
    public const string HubName = "UToolsManager";

    private static readonly RunValue<OnManagerUpdate?> _updateList = new(null);
    private static readonly RunSlot<Transform> _trans = new();

    /// <summary>Called once a frame, in subscription order, while a hub exists.</summary>
    public static event OnManagerUpdate? UpdateList
    {
        add => _updateList.Value += value;
        remove => _updateList.Value -= value;
    }

    /// <summary>The hub's transform, under which managers keep their objects.</summary>
    public static Transform? trans
    {
        get => _trans.Value;
        private set => _trans.Value = value;
    }

    /// <summary>Makes sure a hub exists, making one named "UToolsManager" when none is found.</summary>
    public static void CheckTransform()
    {
        var hub = FindObjectOfType<UTools>() ?? new SceneObject(HubName).AddComponent<UTools>();
        trans = hub.Transform;
    }

    /// <summary>Nothing to prepare: the hub is made on first use by <see cref="CheckTransform"/>.</summary>
    public static void Initialize()
    {
    }

    /// <summary>The hub's child named after T, made empty when it does not exist yet.</summary>
    public static Transform CreateTransform<T>()
    {
        CheckTransform();
        var hub = trans!;
        var name = typeof(T).Name;
        var child = hub.Find(name);
        if (child is not null) return child;
        var holder = new SceneObject(name);
        holder.Transform.SetParent(hub, false);
        return holder.Transform;
    }

    protected override void Awake()
    {
        trans = Transform;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Update() => _updateList.Value?.Invoke();
}
