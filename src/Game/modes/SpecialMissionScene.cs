using Engine.Core;

/// <summary>The presenter of special missions, alive while its scene "kaichang" is loaded.</summary>
public class SpecialMissionScene : Component
{
    public static SpecialMissionScene? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
