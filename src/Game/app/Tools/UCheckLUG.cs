using Engine;
using Engine.Core;

/// <summary>A marker a scene may carry; it announces itself in the log and lives on across loads.</summary>
public class UCheckLUG : Component
{
    private static readonly RunSlot<UCheckLUG> _instance = new();

    public static UCheckLUG? getInstance() => _instance.Value.IsAlive() ? _instance.Value : FindObjectOfType<UCheckLUG>();

    protected override void Start()
    {
        Log.Error("UCheckLUG");
        DontDestroyOnLoad(SceneObject);
        _instance.Value = this;
    }
}
