using Engine.Core;

/// <summary>A skeet shooting station: when the range switches it on, the player's rig steps onto it and faces its way.</summary>
public class ShootingStation : Component
{
    protected override void OnEnable()
    {
        if (FindObjectOfType<Player.CharacterShooter>() is { } shooter)
            shooter.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
    }
}
