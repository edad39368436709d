using Engine;
using Engine.Core;

/// <summary>Destroys its own object after <see cref="timer"/> seconds of game time.</summary>
public class DestroyObj : Component
{
    public float timer = 0.5f;

    protected override void Update()
    {
        timer -= Time.DeltaTime;
        if (timer <= 0f) Destroy(SceneObject);
    }
}
