using System.Numerics;
using Engine.Physics;

public sealed partial class MissionLayoutBuilder
{
    // How far under the middle of the opening view the player must already look past the roof.
    private const float RoofClearDegrees = 8f;
    private const float RoofClearReach = 6f;

    // How far the player may walk towards the view, and how far short of the edge he stops.
    private const float EdgeSearch = 24f;
    private const float EdgeStep = 0.25f;
    private const float EdgeMargin = 0.75f;

    /// <summary>
    /// A perch serves missions looking every way, and on a wide roof the roof's own top would fill the
    /// lower half of a view across it, the crosshair on the player's own feet: the player then starts
    /// at the roof's edge along the look, short of anything standing in the way.
    /// </summary>
    private static Vector3 StepToRoofEdge(Vector3 eye, float yaw, float pitch)
    {
        var scene = 1 << KillCamLayers.Scene;
        var (sinYaw, cosYaw) = MathF.SinCos(yaw * MathF.PI / 180f);
        var (sinPitch, cosPitch) = MathF.SinCos((pitch + RoofClearDegrees) * MathF.PI / 180f);
        if (!Physics.Raycast(eye, new Vector3(sinYaw * cosPitch, -sinPitch, cosYaw * cosPitch), RoofClearReach, scene)) return eye;
        var flat = new Vector3(sinYaw, 0f, cosYaw);
        for (var along = EdgeStep; along <= EdgeSearch; along += EdgeStep)
        {
            if (Physics.Raycast(eye, flat, along, scene)) return eye + flat * MathF.Max(0f, along - EdgeStep - EdgeMargin);
            if (!Physics.Raycast(eye + flat * along, -Vector3.UnitY, CityLayoutData.Perch.EyeHeight + 0.5f, scene))
                return eye + flat * MathF.Max(0f, along - EdgeMargin);
        }
        return eye;
    }
}
