using Engine.Core;
using Engine.Rendering;

/// <summary>Lets an animation event or a button change how fast a particle effect throws its particles.</summary>
public class ChangeParticleSpeed : Component
{
    [Serialized] private ParticleSystem? _particle;

    public ParticleSystem? Particle { get => _particle; set => _particle = value; }

    [ByName]
    public void ChangeSpeed(float newSpeed)
    {
        if (_particle.IsAlive()) _particle!.StartSpeed = newSpeed;
    }
}
