using Engine.Core;

/// <summary>A skeet shooting station: when the range switches it on, the player's rig steps onto it and faces its way.</summary>
public class ShootingStation : Component
{
    protected override void OnEnable()
    {
        if (FindObjectOfType<Player.CharacterShooter>() is not { } shooter) return;
        shooter.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        // The body leans from where it stands now, not from the station it left.
        shooter.GetComponent<Player.CharacterMovement>()?.Reset();
    }
}
