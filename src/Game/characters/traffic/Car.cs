using System.Numerics;
using Engine.Animation;
using Engine.Core;

/// <summary>On a car model: turns its wheels as fast as it moves, plays its engine while it moves, and plays its wreck.</summary>
public class Car : Component
{
    public string moveAudio = "";
    public bool isDead;

    private Vector3 _lastPosition;
    public Animator? carAnim;

    protected override void Awake()
    {
        carAnim = GetComponent<Animator>();
        isDead = false;
        _lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (isDead) return;
        var moved = Vector3.Distance(Transform.Position, _lastPosition);
        _lastPosition = Transform.Position;
        if (carAnim is null) return;
        carAnim.SetFloat("Speed", moved);
        if (string.IsNullOrEmpty(moveAudio) || AudioManager.Instance is not { } audio) return;
        if (moved > 0f)
        {
            if (!audio.IsPlay(moveAudio)) audio.PlayAudio(moveAudio, false, 1f);
        }
        else if (audio.IsPlay(moveAudio))
        {
            audio.StopAudio(moveAudio);
        }
    }

    /// <summary>Wheels spinning at a steady pace from now on, for cars whose mover drives them smoothly.</summary>
    [ByName]
    public void Forward()
    {
        carAnim?.SetFloat("Speed", 1f);
        isDead = true;
    }

    /// <summary>The car is wrecked: the wreck clip plays, the wheels stop, the engine falls silent.</summary>
    [ByName]
    public void Dead()
    {
        carAnim?.SetTrigger("Dead");
        carAnim?.SetFloat("Speed", 0f);
        isDead = true;
        AudioManager.Instance?.StopAudio(moveAudio);
    }
}
