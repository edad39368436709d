using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>The player of a PVP match: the PVP shooter and its combatant on the player's rig. The match stands it on its point.</summary>
public static class PVPPlayerRig
{
    // Bots stand all round the square: the player turns every way, and looks well down from a roof.
    private static readonly Vector2 _minRotation = new(-180f, -60f);
    private static readonly Vector2 _maxRotation = new(180f, 30f);

    public static Player.PVPCharacterShooter Build()
    {
        var position = new SceneObject("Player") { Tag = "Player" };
        // The city's own view camera steps aside for the player's.
        if (Camera.Main is { } cityCamera) cityCamera.SceneObject.SetActive(false);
        var shooter = Player.PlayerRig.Build<Player.PVPCharacterShooter>(position, _minRotation, _maxRotation);
        position.AddComponent<PVPPlayer>();
        var aim = shooter.CameraMovement!;
        aim.SceneObject.GetComponent<Camera>()!.FarClipPlane = 600f;
        // From a roof the square lies below: the view starts a little down.
        aim.Transform.LocalRotation = Engine.Maths.Rotation.Euler(6f, 0f, 0f);
        return shooter;
    }
}
