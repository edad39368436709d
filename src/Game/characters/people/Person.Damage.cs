/*
 * Carries a hit on the character from lost health to the body at rest. TakeDamages lowers the
 * health and calls Kill when none is left; DoFeedBack must come after it, because it chooses
 * between reaction and death by the health that remains. Kill clears _alive and KillFeedback sets
 * _dead, and each returns early on its own flag, so a death is neither announced nor shown twice.
 * KillFeedback also leaves the hit effect in _hitTransform, and OnFallEnded needs it to place the
 * blood pool.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Routines;
using static EventManager;

namespace Person;

public partial class Person
{
    /// <summary>
    /// Raises the pool slightly off the ground so that the two surfaces do not coincide and
    /// flicker.
    /// </summary>
    private const float BloodPoolLift = 0.05f;

    public bool TakeDamage(float damage) => TakeDamages(damage, KillType.Body);

    /// <summary>Applies a hit; true when it killed.</summary>
    public bool TakeDamages(float damage, KillType type)
    {
        // Heart hits use the head multiplier too. With a body multiplier of 0.5 and a head
        // multiplier of 3, a hit of 10 costs 5 on the body and 30 on the head or heart.
        _currentHealth -= damage * (type == KillType.Body ? _bodyShotDamageMultiplier : _headShotDamageMultiplier);
        if (App.CurrentLevel is { LevelType: LevelData.Type.PVP }) GetComponent<PVPKiller>()?.ShowBlood((int)damage, type);
        // A silenced shot makes no noise when fired; the hit on a character still does.
        if (LevelController.Instance?.PlayerWeapon is { } weapon && weapon.UpgradedParams.Silenced)
            ThrowEvent(EventType.ShotNoise, null, null);
        // A further hit on a dead character still at zero health also returns true, although Kill
        // then returns at once.
        if (_currentHealth <= 0f)
        {
            Kill(type);
            return true;
        }
        if (_increaseAwarenessOnDamage) SendMessage("DamageTaken", null, SendMessageOptions.DontRequireReceiver);
        _OnDamageTaken.PerformAction(SceneObject);
        return false;
    }

    /// <summary>
    /// A kill without a zone counts as a head shot, so OnHeadshot is sent for it as well.
    /// </summary>
    [ByName]
    public virtual void Kill() => Kill(KillType.Head);

    public virtual void Kill(KillType type)
    {
        if (!_alive) return;
        // Kill can be called without any damage before it; zero health makes a following
        // DoFeedBack show the death and not a hit reaction.
        _currentHealth = 0f;
        if (LevelController.Instance is { } level) level.lastHitPerson = this;
        // A target runs its own killed steps once the death is shown.
        if (GetComponent<PersonTarget>() is null) _OnKilled.PerformAction(SceneObject);
        _alive = false;
        _dying = true;
        Killed?.Invoke();
        // The game's own behaviours stop with the character; the engine's body, colliders and animator keep going.
        foreach (var component in SceneObject.GetComponents<Component>())
            if (component.GetType().Assembly != typeof(Component).Assembly) component.Enabled = _continuePathWhenDead;
        // The loop above can switch off this component too, but it has to stay on until
        // KillFeedback decides about it.
        Enabled = true;

        SendMessage("OnKill", null, SendMessageOptions.DontRequireReceiver);
        // The zone message follows the general OnKill; a body kill sends only OnKill.
        if (type == KillType.Heart) SendMessage("OnHeartshot", null, SendMessageOptions.DontRequireReceiver);
        else if (type == KillType.Head) SendMessage("OnHeadshot", null, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>The visible side of a hit, after its damage: a hit reaction while health is left, else the death.</summary>
    public void DoFeedBack(Vector3 shotPoint, Vector3 shotDirection, Transform? hit, KillType type)
    {
        if (_currentHealth > 0f) StartRoutine(HitReaction(shotPoint, shotDirection, hit, type));
        else KillFeedback(shotPoint, shotDirection, type);
    }

    /// <summary>
    /// Waits out the reaction only while the character is alive, but sends DamageHitEnded either
    /// way, so whoever stopped on DamageHit gets a signal to go on.
    /// </summary>
    private IEnumerator HitReaction(Vector3 shotPoint, Vector3 shotDirection, Transform? hit, KillType type)
    {
        if (_alive)
        {
            if (_animator is not null)
            {
                // The variants are set before the trigger, so the transition it starts can already
                // choose by them.
                _animator.SetInteger("DeadType", DeadVariant());
                _animator.SetInteger("HeadType", HeadVariant());
                _animator.SetTrigger(type == KillType.Head ? "HitHead" : "HitBody");
                if (PvpPlayer() is { } player)
                {
                    // A body hit scores 1 and a head or heart hit 2; KillFeedback scores the
                    // killing shot by the same rule.
                    player.AddScore(type == KillType.Body ? 1f : 2f);
                    CountPvpShot(player, type);
                    // PvpPlayer has just found the player through this same Instance, so it is
                    // present here.
                    PVPLevelController.Instance!.OnScoreChange();
                    if (GetComponent<PVPKiller>() is { } bot)
                    {
                        bot.ShowName();
                        bot.SetStrikeBack();
                    }
                }
            }
            // Characters whose body takes less damage are armoured: a body hit shows no blood.
            if ((_bodyShotDamageMultiplier == 1f || type == KillType.Head) && Gore?.DamageHit is { } blood)
            {
                var effect = Instantiate(blood);
                // The blood hangs on the parent of the hit transform to move with the body. Place
                // comes afterwards and sets the final world position.
                if (hit?.Parent is { } parent) effect.Transform.SetParent(parent, true);
                Place(effect, shotPoint, shotDirection);
            }
            SendMessage("DamageHit", null, SendMessageOptions.DontRequireReceiver);
            yield return Wait.Seconds(_hitReactionTime);
        }
        SendMessage("DamageHitEnded", null, SendMessageOptions.DontRequireReceiver);
        if (Body is { } body) body.IsKinematic = isKinematic;
    }

    private void KillFeedback(Vector3 shotPoint, Vector3 shotDirection, KillType type)
    {
        if (_dead) return;
        _dead = true;
        // A target's actions have waited until now; for others Kill has already performed them.
        if (GetComponent<PersonTarget>() is not null) _OnKilled.PerformAction(SceneObject);
        var level = LevelController.Instance;

        if (_animator is not null)
        {
            var deadType = DeadVariant();
            var headType = HeadVariant();
            switch (type)
            {
                case KillType.Head:
                    level?.ShowHeadShotAnim(headType, _animator);
                    if (!DressedLater) _animator.SetTrigger("KillHead");
                    break;
                case KillType.Heart:
                    // Unlike the other zones, a heart shot sets no trigger here; only the level's
                    // call receives the animator.
                    level?.ShowHeartShotAnim(deadType, _animator);
                    break;
                default:
                    level?.ShowBodyShotAnim(deadType, _animator);
                    if (!DressedLater) _animator.SetTrigger("KillBody");
                    break;
            }
            if (PvpPlayer() is { } player)
            {
                player.AddScore(type == KillType.Body ? 1f : 2f);
                if (GetComponent<PVPKiller>() is { } bot)
                {
                    bot.Dead(player);
                    bot.ShowName();
                }
                CountPvpShot(player, type);
            }
            _animator.SetBool("Aim", false);
        }

        // Only the hands let go; head, body and belly pieces stay on. The references are kept,
        // unlike in LeaveRightHandAttachment, so ResetRightHandAttachment can still find the held
        // object.
        if (_leftHandAttachment.IsAlive()) Drop(_leftHandAttachment!);
        if (_rightHandAttachment.IsAlive()) Drop(_rightHandAttachment!);

        var gore = Gore;
        var hitTemplate = gore?.KillHit;
        if (_isOnKillCam)
        {
            if (_animator is not null) _animator.Speed = 1f;
            // A kinematic body is not driven by its velocity, so there is none to give back.
            if (Body is { IsKinematic: false }) StartRoutine(RestoreVelocity());
            hitTemplate = gore?.KillCamHit;
        }
        if (hitTemplate is not null)
        {
            var effect = Instantiate(hitTemplate);
            // Without a hit template this is not set here, and OnFallEnded has no new place for a
            // pool.
            _hitTransform = effect.Transform;
            Place(effect, shotPoint, shotDirection);
            level?.KillHitPool.AddObject(effect);
        }
        if (level is { DisableWallBlood: false } && App.Quality is { MaxWallFx: > 0 } && gore?.WallFX is { } wall)
        {
            var splat = Instantiate(wall);
            Place(splat, shotPoint, shotDirection);
            level.WallFxPool.AddObject(splat);
        }

        if (Transform.Find("Collider")?.GetComponent<Collider>() is { } collider)
        {
            // A trigger no longer pushes other bodies, so the corpse does not block the way unless
            // it is told to keep its collider solid.
            if (!_keepColliderActiveAfterDeath) collider.IsTrigger = true;
            if (_deadPhysicsMaterial is not null) collider.Material = _deadPhysicsMaterial;
        }
        if (Body is { } deadBody)
        {
            deadBody.UseGravity = _useGravityWhenDead;
            if (_useGravityWhenDead) Enabled = false;
        }
        FeedbackKilled?.Invoke();
        if (TestController.Instance is { BeDeadDisable: true }) StartRoutine(DisableBody());
    }

    /// <summary>
    /// Null when there are no parental settings; the callers then show no blood.
    /// </summary>
    private static Parental.Level? Gore => App.Parental?.GetParentalLevel;

    /// <summary>
    /// A non-zero _deadType is fixed. Zero draws a new number on each call, from 1 to 5, as the
    /// upper bound is left out just as in the index pick in Dress.
    /// </summary>
    private int DeadVariant() => _deadType != 0 ? _deadType : Rand.Range(1, 6);

    /// <summary>
    /// Works like DeadVariant, with a draw from 1 to 3.
    /// </summary>
    private int HeadVariant() => _headType != 0 ? _headType : Rand.Range(1, 4);

    /// <summary>
    /// Null outside PVP, which is how the callers skip their scoring.
    /// </summary>
    private static PVPManBase? PvpPlayer() =>
        App.CurrentLevel is { LevelType: LevelData.Type.PVP } ? PVPLevelController.Instance?._pvpPlayer : null;

    private static void CountPvpShot(PVPManBase player, KillType type)
    {
        if (type == KillType.Head) player.headShotNum++;
        else if (type == KillType.Heart) player.heartShotNum++;
    }

    private static void Place(SceneObject effect, Vector3 point, Vector3 direction)
    {
        effect.Transform.Position = point;
        // A zero direction gives nothing to face, so the effect keeps the rotation it was made
        // with.
        if (direction.LengthSquared() > 0f) effect.Transform.LookAt(point + direction);
        effect.SetActive(true);
    }

    // The kill cam froze the body; it gets its speed back over four frames so the physics step cannot eat it.
    private IEnumerator RestoreVelocity()
    {
        for (var i = 0; i < 4; i++)
        {
            if (Body is { } body) body.Velocity = _velocityBkp;
            // The first three writes each wait a frame; the fourth ends the routine without
            // another wait.
            if (i < 3) yield return null;
        }
    }

    private IEnumerator DisableBody()
    {
        yield return Wait.Seconds(2f);
        _model?.StartKillDisable();
        yield return Wait.Seconds(1f);
        Transform.Find("Blob")?.SceneObject.SetActive(false);
    }

    /// <summary>Throws a held object away from the body; whatever carries its collider is what falls.</summary>
    private void Drop(SceneObject attachment)
    {
        // The search includes inactive children. When no collider is found, the whole attachment
        // is thrown.
        var dropped = attachment.GetComponentInChildren<Collider>(true)?.SceneObject ?? attachment;
        dropped.Transform.SetParent(null, true);
        var body = dropped.GetComponent<Rigidbody>() ?? dropped.AddComponent<Rigidbody>();
        var from = BodyHitCollider?.Transform.Position ?? Transform.Position;
        var d = dropped.Transform.Position - from;
        // The throw never points downwards. An offset of (0.3, -0.4, 0) becomes (0.3, 0.4, 0),
        // then (0.6, 0.8, 0) as a unit vector, and a leave speed of 5 gives (3, 4, 0). An object
        // exactly at the body's position goes straight up.
        d.Y = MathF.Abs(d.Y);
        d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitY;
        // VelocityChange leaves mass out, so light and heavy objects fly off at the same speed.
        body.AddTorque(d * _attachmentLeaveSpeed, ForceMode.VelocityChange);
        body.AddForce(d * _attachmentLeaveSpeed, ForceMode.VelocityChange);
    }

    /// <summary>The death fall ended: the body lies still and its blood spreads under it.</summary>
    [ByName]
    public void OnFallEnded()
    {
        _dying = false;
        if (Gore?.GroundFX is { } pool && _hitTransform is not null) StartRoutine(BloodPool(pool));
    }

    /// <summary>
    /// Follows the hit effect every frame and ends when that effect is destroyed; the pool itself
    /// is left in place.
    /// </summary>
    private IEnumerator BloodPool(SceneObject template)
    {
        SceneObject? copy = null;
        while (_hitTransform.IsAlive())
        {
            // The ray starts 1 above the effect, so a point level with the floor still finds it,
            // and reaches 9 below. On a miss the pool is neither made nor moved, and the next
            // frame tries again.
            if (Physics.Raycast(_hitTransform!.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, 10f, _groundMask))
            {
                if (copy is null)
                {
                    // A random turn about the vertical, in whole degrees converted to radians,
                    // keeps pools from all lying the same way.
                    copy = Instantiate(template, hit.Point, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rand.Range(0, 360) * MathF.PI / 180f));
                    copy.SetActive(true);
                }
                copy.Transform.Position = hit.Point + Vector3.UnitY * BloodPoolLift;
            }
            yield return null;
        }
    }
}
