using Engine;
using Engine.Core;

namespace Game.Tests.Characters;

/// <summary>
/// A tracer template that notes when each copy of it appears: a gun spawns one per visible
/// shot, so the log is the gun's firing schedule.
/// </summary>
public sealed class ShotLog
{
    public const string Name = "CheckTracer";

    private ShotLog()
    {
    }

    public List<float> Times { get; } = [];

    public static ShotLog Register()
    {
        var log = new ShotLog();
        Templates.Register(Person.Weapon.EffectFolder + Name, root => root.AddComponent<ShotProbe>().Log = log);
        return log;
    }

    /// <summary>A gun under <paramref name="parent"/> that spawns this log's tracers.</summary>
    public static Person.Weapon Gun(Transform parent, Action<Person.Weapon>? configure = null)
    {
        var gun = new SceneObject("Gun").AddComponent<Person.Weapon>();
        gun.Transform.SetParent(parent, false);
        gun._projectile = Name;
        gun._projectileLifeTime = 0.3f;
        gun._shootRate = new Utils.Range(4f, 4f);
        configure?.Invoke(gun);
        return gun;
    }
}

public sealed class ShotProbe : Component
{
    public ShotLog? Log;

    protected override void Awake() => Log?.Times.Add(Time.TimeSinceLevelLoad);
}
