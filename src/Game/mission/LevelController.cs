using Engine.Core;
using Framework;

/// <summary>
/// The running mission's controller. For now only what the application core asks of it: the
/// running instance and the choice of kill camera; the mission itself comes with the missions.
/// </summary>
public partial class LevelController : Component
{
    private static readonly RunSlot<LevelController> _instance = new();

    /// <summary>The running controller; null outside a level.</summary>
    public static LevelController? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>The kill camera in use shows the kill effect (else the plain one).</summary>
    public bool UsesKillEffectCamera { get; private set; }

    /// <summary>Chooses the kill camera again from the player's kill-effect setting.</summary>
    public void CheckKillCam() => UsesKillEffectCamera = App.KillEffectEnabled;

    protected override void Awake()
    {
        _instance.Value = this;
        CheckKillCam();
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
