using System.Numerics;
using Engine.Physics;

/// <summary>Where the player first looks from and along: the layout's perch, turned to its look point and stepped to the roof's edge.</summary>
public static class MissionOpeningView
{
    // How far under the middle of the opening view the player must already look past the roof.
    private const float RoofClearDegrees = 8f;
    private const float RoofClearReach = 6f;

    // How far the player may walk towards the view, and how far short of the edge he stops.
    private const float EdgeSearch = 24f;
    private const float EdgeStep = 0.25f;
    private const float EdgeMargin = 0.75f;

    /// <summary>The perch's eye, turned to the layout's look point when it names one.</summary>
    public static (Vector3 Eye, float Yaw, float Pitch) Of(MissionLayout layout, IMissionPlaces places)
    {
        var name = PerchName(layout);
        var perch = layout.PlayerPerch ?? (places.TryPerch(name, out var named) ? named : throw new MissionLayoutException($"No perch {name}."));
        if (layout.LookAt is not { } look) return (StepToRoofEdge(perch.Eye, perch.Yaw, perch.Pitch), perch.Yaw, perch.Pitch);
        var point = MissionLayoutBuilder.Resolve(look, places);
        var (yaw, pitch) = Towards(perch.Eye, point);
        var eye = StepToRoofEdge(perch.Eye, yaw, pitch);
        (yaw, pitch) = Towards(eye, point);
        return (eye, yaw, pitch);
    }

    /// <summary>The perch the layout names, or the city's default one.</summary>
    public static string PerchName(MissionLayout layout) => layout.Perch.Length > 0 ? layout.Perch : DefaultPerch(layout.City);

    private static string DefaultPerch(string city) => city == "City2" ? "Perch_Downtown" : "Perch_Harbor";

    private static (float Yaw, float Pitch) Towards(Vector3 eye, Vector3 point)
    {
        var towards = point - eye;
        var flat = new Vector2(towards.X, towards.Z).Length();
        return (MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI, MathF.Atan2(-towards.Y, flat) * 180f / MathF.PI);
    }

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
