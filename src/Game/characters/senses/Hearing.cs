/*
 * Subscribes to the player's ShotMiss event in Start and leaves it in OnDisable; in between, each
 * miss is measured against the head and may raise the awareness of the PersonTarget beside it.
 */
using System.Numerics;
using Engine.Core;

namespace Person;

/// <summary>A character that hears the player's misses landing close to its head grows wary.</summary>
public class Hearing : Component
{
    public float _soundRadius = 4f;

    private Person? _person;
    private Player.CharacterShooter? _player;

    protected override void Start()
    {
        _person = GetComponent<Person>();
        _player = LevelController.Instance?.Player;
        if (_player is not null) _player.ShotMiss += OnShotMiss;
    }

    protected override void OnDisable()
    {
        if (LevelController.Instance is not null && _player.IsAlive()) _player!.ShotMiss -= OnShotMiss;
        _player = null;
    }

    private void OnShotMiss(Vector3 point)
    {
        if (!SceneObject.ActiveInHierarchy || _person?.HeadHitCollider is not { } head) return;
        // Measured to the collider object's position, not its surface; a miss at exactly
        // _soundRadius still counts.
        if (Vector3.Distance(head.Transform.Position, point) <= _soundRadius)
            GetComponent<PersonTarget>()?.IncreaseAwaraness(HUDWarnings.WarningType.CautionMissed);
    }
}
