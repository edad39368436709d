using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Routines;
using Framework;

/// <summary>
/// Flying debris: on every use its rigid-body pieces are thrown off with random kicks and spins,
/// and after a while they are put back in place and the object goes back to its pool (or away),
/// so one debris object can serve blast after blast.
/// </summary>
public class Exploder : Component, GameObjectPool.IPoolable
{
    [Serialized] private Vector3 _explosionDirection = new(0f, 6f, 0f);
    [Serialized] private Vector3 _directionRandomness = new(4f, 2f, 4f);
    [Serialized] private float _duration = 4f;
    [Serialized] private Vector3 _rotationRandomness = new(3f, 3f, 3f);
    [Serialized] private float _showChance = 1f;
    private Rigidbody[] _bodies = [];
    private Vector3[] _bodiesInitialPosition = [];
    private Quaternion[] _bodiesInitialRotation = [];
    private GameObjectPool? _pool;
    private Routine? _finish;

    /// <summary>Sets the throw from code: base kick (local), random kick and spin per axis, flight time and share of pieces that fly.</summary>
    public void Configure(Vector3 direction, Vector3 directionRandomness, Vector3 rotationRandomness, float duration, float showChance)
    {
        _explosionDirection = direction;
        _directionRandomness = directionRandomness;
        _rotationRandomness = rotationRandomness;
        _duration = duration;
        _showChance = showChance;
    }

    /// <summary>The pool the object came from, else the engine itself.</summary>
    public IEngineObjectManager ObjectManager => _pool ?? EngineObjectManager.Default;

    public GameObjectPool Pool
    {
        set => _pool = value;
    }

    /// <summary>The pieces as collected at the last throw.</summary>
    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    public void PoolReset(SceneObject original)
    {
        if (_bodies.Length == 0) return;
        CancelInvoke(_finish);
        _finish = null;
        RestoreBodies();
    }

    public void Finish()
    {
        _finish = null;
        RestoreBodies();
        ObjectManager.Destroy(SceneObject, 0f);
    }

    public void RestoreBodies()
    {
        if (_bodies.Length == 0) return;
        for (var i = 0; i < _bodies.Length; i++)
        {
            var body = _bodies[i];
            if (!body.IsAlive()) continue;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Transform.SetParent(Transform, false);
            body.Transform.LocalPosition = _bodiesInitialPosition[i];
            body.Transform.LocalRotation = _bodiesInitialRotation[i];
            body.SceneObject.SetActive(true);
        }
        SceneObject.SetActive(false);
    }

    // Also reached by the pool's restart message each time a pooled copy is reused.
    [ByName]
    protected override void Start()
    {
        _bodies = GetComponentsInChildren<Rigidbody>();
        _bodiesInitialPosition = new Vector3[_bodies.Length];
        _bodiesInitialRotation = new Quaternion[_bodies.Length];
        for (var i = 0; i < _bodies.Length; i++)
        {
            _bodiesInitialPosition[i] = _bodies[i].Transform.LocalPosition;
            _bodiesInitialRotation[i] = _bodies[i].Transform.LocalRotation;
        }
        foreach (var body in _bodies)
        {
            if (Rand.Value > _showChance)
            {
                body.SceneObject.SetActive(false);
            }
            else
            {
                var kick = _explosionDirection + _directionRandomness * new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), Rand.Range(-1f, 1f));
                body.AddForce(Transform.TransformDirection(kick), ForceMode.Impulse);
                body.AddTorque(_rotationRandomness * new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), Rand.Range(-1f, 1f)), ForceMode.Impulse);
            }
            // Free of the object, a piece flies on its own even when the object is moved or parked.
            body.Transform.SetParent(null, true);
        }
        CancelInvoke(_finish);
        _finish = Invoke(Finish, _duration);
    }
}
