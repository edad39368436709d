using Engine.Core;

/// <summary>The presenter of special missions, alive while its scene "kaichang" is loaded.</summary>
public class SpecialMissionScene : Component
{
    private static readonly Framework.RunSlot<SpecialMissionScene> _instance = new();

    public static SpecialMissionScene? Instance => _instance.Value;

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (Instance == this) _instance.Value = null;
    }
}
