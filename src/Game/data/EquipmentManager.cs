using Engine.Core;
using Framework;

/// <summary>
/// The player's body equipment: the bag and the worn items, kept in the preferences. This is the
/// part the game save relies on until the equipment table, the bag and the slots arrive with the
/// equipment; nothing creates the manager before then.
/// </summary>
public class EquipmentManager : Component
{
    private static readonly RunSlot<EquipmentManager> _instance = new();

    /// <summary>The one manager; null until one is created.</summary>
    public static EquipmentManager? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>Stores the bag and the worn items; there are none to store until the equipment arrives.</summary>
    public void Save()
    {
    }

    protected override void Awake()
    {
        _instance.Value = this;
        DontDestroyOnLoad(SceneObject);
    }
}
