using Engine.Animation;
using Engine.Core;

/// <summary>Drives an animator's "Speed" by hand, to try a model's clips in a scene.</summary>
public class runAnimTest : Component
{
    public float speed;
    public Animator? animtor;

    protected override void Start() => animtor = GetComponent<Animator>();

    protected override void Update() => animtor?.SetFloat("Speed", speed);
}
