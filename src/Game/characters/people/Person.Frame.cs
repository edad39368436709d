/*
 * Drives a character's body and animator each frame. Update pins the body during the briefing,
 * then lets Animate read the velocity before the kill cam and death overrides change it, so that
 * order matters. FixedUpdate separately brakes a dead body by force.
 */
using System.Numerics;
using Engine;
using Engine.Maths;
using Engine.Physics;
using State = LevelController.LevelState;

namespace Person;

public partial class Person
{
    private const float KillCamAnimatorSpeed = 0.5f;
    private const float StillSpeed = 0.1f;

    protected override void Update()
    {
        var level = LevelController.Instance;
        var body = Body;
        if (level is { State: State.Briefing } && body is { IsKinematic: false })
        {
            body.Velocity = new Vector3(0f, body.Velocity.Y, 0f);
            body.AngularVelocity = Vector3.Zero;
        }
        if (_animator is not null) Animate(level, body);
        if (_isOnKillCam && !_dead && body is { IsKinematic: false }) body.Velocity = Vector3.Zero;
        if (!_alive && body is { IsKinematic: false } && !_continuePathWhenDead)
            body.Velocity = new Vector3(body.Velocity.X, 0f, body.Velocity.Z);
    }

    private void Animate(LevelController? level, Rigidbody? body)
    {
        var source = body?.Velocity ?? Vector3.Zero;
        if (_isOnKillCam)
        {
            _animator!.Speed = KillCamAnimatorSpeed;
            level?.SetKillAnimtorSpeed(KillCamAnimatorSpeed, this);
            source = _velocityBkp;
        }
        // Eases towards the real speed: with a 0.02 s frame it closes a fifth of the gap.
        _moveSpeed = MathUtil.Lerp(_moveSpeed, source.Length(), Time.DeltaTime * 10f);
        // The animator keeps its last Speed values, so the stride plays on at half pace while
        // Update holds the body still.
        if (_isOnKillCam) return;
        _animator!.SetFloat("Speed", _moveSpeed);
        _animator.SetFloat("SpeedY", body?.Velocity.Y ?? 0f);
        // A zero minimum time turns idles off; the timer below counts down only past this check.
        if (_moveSpeed >= StillSpeed || _idleChangeMinTime == 0f || _enabledIdles.Length == 0 || level is not { State: State.Sniping }) return;
        if (_timer <= 0f)
        {
            var idle = FleeRunning ? "" : _enabledIdles[Rand.Range(0, _enabledIdles.Length)];
            if (idle.Length > 0) _animator.SetTrigger(idle);
            _timer = Rand.Range(_idleChangeMinTime, _idleChangeMaxTime);
        }
        _timer -= Time.DeltaTime;
    }

    // A dead body slides to a stop instead of skating on.
    protected override void FixedUpdate()
    {
        if (!_dead || Body is not { } body) return;
        var v = body.Velocity;
        body.AddForce(-new Vector3(v.X, 0f, v.Z) * _deadFriction);
    }
}
