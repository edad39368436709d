using System.Numerics;
using Engine.Animation;
using Engine.Core;

// Level scripting calls this component by its lower-case name.
#pragma warning disable CS8981
/// <summary>A helicopter's rotor animation and engine sound, both running until it is brought down.</summary>
public class helicopter : Component
#pragma warning restore CS8981
{
    public string moveAudio = "";
    public bool isDead;
    public Animator? carAnim;

    private Vector3 _lastPosition;

    protected override void Awake()
    {
        carAnim = GetComponent<Animator>();
        isDead = false;
    }

    protected override void Update()
    {
        if (isDead) return;
        _lastPosition = Transform.Position;
        carAnim?.SetFloat("Speed", 1f);
        // The engine clip is short and not looped: it is started again whenever it has ended.
        if (!string.IsNullOrEmpty(moveAudio) && AudioManager.Instance is { } audio && !audio.IsPlay(moveAudio))
            audio.PlayAudio(moveAudio, false, 1f);
    }

    [ByName]
    public void Dead()
    {
        isDead = true;
        carAnim?.SetFloat("Speed", 0f);
        AudioManager.Instance?.StopAudio(moveAudio);
    }
}
