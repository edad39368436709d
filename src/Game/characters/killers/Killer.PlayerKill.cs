using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using static EventManager;

namespace Person;

// Turning on the player: the killer waits until the player could see it, turns and aims, and a
// fixed time after it was first seen the shot lands, whether or not it has finished turning.
public partial class Killer
{
    // Close enough to the player's bearing for the gun to open up.
    private const float OnTargetDegrees = 2f;

    /// <summary>Whether the player's line to this killer's head is clear; always, without a mask.</summary>
    public bool IsVisible()
    {
        if (_visibilityMask == 0) return true;
        return View.PlayerSees(LevelController.Instance?.Player?.Transform, Character, _visibilityMask);
    }

    public IEnumerator PlayerKill()
    {
        Transform? player;
        while ((player = LevelController.Instance?.Player?.Transform) is null || !IsVisible())
            yield return Wait.Seconds(_visibilityCheckInterval);

        SendMessage("ShootPlayer", null, SendMessageOptions.DontRequireReceiver);
        var t = 0f;
        var aiming = true;
        while (aiming)
        {
            yield return null;
            var dt = Time.DeltaTime;
            t += dt;
            var target = AimAt(player, dt);
            if (QuaternionUtil.Angle(Transform.Rotation, target) < OnTargetDegrees)
            {
                if (CharacterAlive) _weapon?.KeepShooting(player.Position);
                aiming = false;
            }
            if (t >= _killPlayerDelay) aiming = false;
        }
        while (t < _killPlayerDelay)
        {
            yield return null;
            var dt = Time.DeltaTime;
            t += dt;
            AimAt(player, dt);
        }

        if (!Enabled || !CharacterAlive) yield break;
        _weapon?.HitShot();
        ThrowEvent(EventType.Killed, Sender, null);
    }

    // Turns towards the player and raises the aim by the player's elevation; answers the level heading wanted.
    private Quaternion AimAt(Transform player, float dt)
    {
        var v = player.Position - Transform.Position;
        var level = v with { Y = 0f };
        var heading = level.LengthSquared() > 0f ? Rotation.LookRotation(level, Vector3.UnitY) : Transform.Rotation;
        if (_animator is not null)
        {
            _animator.SetFloat("AimAngle", VectorUtil.Angle(v, level));
            _animator.SetBool("Aim", true);
        }
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, heading, MathUtil.Clamp01(_lookSpeed * dt));
        return heading;
    }
}
