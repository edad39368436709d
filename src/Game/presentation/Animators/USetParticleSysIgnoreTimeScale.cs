using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Keeps the particle effects at and below its object running on real time, so they stay alive
/// through slow motion (the kill cam) and the pause menu.
/// </summary>
public class USetParticleSysIgnoreTimeScale : Component
{
    private ParticleSystem[] _systems = [];

    protected override void Awake() => _systems = GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        // Every system below is in the list itself, so each steps alone and none runs twice.
        foreach (var system in _systems)
            if (system.IsAlive()) system.Simulate(dt, withChildren: false, restart: false);
    }
}
