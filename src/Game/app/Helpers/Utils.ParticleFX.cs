using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Framework;

public static partial class Utils
{
    /// <summary>
    /// A designer-set effect shown at a point: a copy of the effect's object that removes itself
    /// after a while, shown again no sooner than the repeat time allows. Playing is the business
    /// of whatever the effect's object carries.
    /// </summary>
    public sealed class ParticleFX
    {
        [Serialized] private Component? _particleFX;
        [Serialized] private Vector3 _particleOffset;
        [Serialized] private Vector3 _particleRotation;
        [Serialized] private float _repeatMinTime;
        [Serialized] private float _timeToDestroy;
        [Serialized] private float _time;

        public ParticleFX()
        {
        }

        /// <param name="particleRotation">Euler angles in degrees.</param>
        public ParticleFX(Component? particleFX, Vector3 particleOffset, Vector3 particleRotation, float repeatMinTime,
            float timeToDestroy)
        {
            (_particleFX, _particleOffset, _particleRotation, _repeatMinTime, _timeToDestroy) =
                (particleFX, particleOffset, particleRotation, repeatMinTime, timeToDestroy);
        }

        /// <summary>
        /// Shows a copy of the effect at the target (plus the offset) once the repeat time since the
        /// last show has passed; null when it is too soon or no effect is set.
        /// </summary>
        public SceneObject? showEffect(IEngineObjectManager manager, Vector3 target)
        {
            if (!_particleFX.IsAlive() || Time.TimeSinceLevelLoad < _time + _repeatMinTime) return null;
            var copy = manager.Instantiate(_particleFX!.SceneObject, target + _particleOffset, Rotation.Euler(_particleRotation));
            manager.Destroy(copy, _timeToDestroy);
            _time = Time.TimeSinceLevelLoad;
            return copy as SceneObject;
        }
    }
}
