using Engine.Core;

/// <summary>
/// The camera that follows the bullet into a victim. So far it only carries what the victim's
/// dissolve reads: the bullet's progress and whether it has struck, and the moment the bullet
/// arrives, which whoever plays it reports through <see cref="Finish"/>.
/// </summary>
public class KillCam : Component
{
    /// <summary>The bullet's progress along the shot, 0 to 1.</summary>
    public float NormalPosition { get; set; }

    /// <summary>The bullet has reached the victim: the death phase runs.</summary>
    public bool _death;

    public event Action? Finished;

    public void Finish() => Finished?.Invoke();
}
