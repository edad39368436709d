using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Player;

/// <summary>
/// The player's rig on a mission's perch: the shared player rig, looking down from the perch,
/// seeing as far as the city reaches, over the city's own sky colour.
/// </summary>
public static class MissionPlayerRig
{
    private const float FarClip = 600f;

    /// <summary>
    /// Builds the rig at <paramref name="eye"/> facing <paramref name="yaw"/>, looking
    /// <paramref name="pitch"/> degrees down, free to turn within <paramref name="limits"/>.
    /// A camera the city scene brought is retired, its sky colour kept.
    /// </summary>
    public static CharacterShooter Build(Vector3 eye, float yaw, float pitch, MissionLayout.ViewLimits limits)
    {
        var sky = RetireCityCamera();
        var position = new SceneObject("PlayerPosition") { Tag = "Player" };
        position.Transform.Position = eye;
        position.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        // The aim's angles are yaw right and pitch up from the perch's facing.
        var shooter = PlayerRig.Build<CharacterShooter>(position,
            new Vector2(-limits.Left, -pitch - limits.Down), new Vector2(limits.Right, -pitch + limits.Up));

        var main = shooter.CameraMovement!.SceneObject.GetComponent<Camera>()!;
        main.Transform.LocalRotation = Rotation.Euler(pitch, 0f, 0f);
        main.FarClipPlane = FarClip;
        // The aiming camera clears to the sky itself, so only its colour comes from the city's camera.
        if (sky is { } colour) main.BackgroundColor = colour;
        return shooter;
    }

    // The city's own camera is for looking at the city alone; in a mission the rig sees for it.
    private static Color? RetireCityCamera()
    {
        if (Camera.Main is not { } city) return null;
        var sky = city.BackgroundColor;
        city.SceneObject.Tag = "Untagged";
        city.SceneObject.SetActive(false);
        return sky;
    }
}
