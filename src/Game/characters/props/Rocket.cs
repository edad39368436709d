using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

/// <summary>A self-propelled rocket: it speeds up along its nose, explodes on the first thing it touches, and fizzles out after its lifetime.</summary>
public class Rocket : Component, ITriggerHandler
{
    public SceneObject? _explostion;
    public float _acceleration = 40f;
    public float _maxSpeed = 30f;
    public float _lifetime = 5f;
    public Framework.AudioClipInfo? _explosionSound;

    private float _lifeSpent;

    protected override void FixedUpdate()
    {
        if (GetComponent<Rigidbody>() is { } body && body.Velocity.Length() < _maxSpeed)
            body.AddForce(Transform.Forward * _acceleration, ForceMode.Force);
        _lifeSpent += Time.DeltaTime;
        if (_lifeSpent > _lifetime) Destroy(SceneObject);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsDestroyed) return;
        Destroy(SceneObject);
        if (_explostion is not null) Instantiate(_explostion, Transform.Position, Quaternion.Identity);
        if (_explosionSound?.Clip is { } clip) AudioSource.PlayClipAtPoint(clip, Transform.Position, _explosionSound.Volume);
    }
}
