using System.Numerics;

/// <summary>The named places of the city a mission plays in: its anchors and its player perches.</summary>
public interface IMissionPlaces
{
    /// <summary>The anchor's ground point and facing yaw in degrees (0 north, 90 east).</summary>
    bool TryAnchor(string name, out Vector3 position, out float yaw);

    /// <summary>The perch's eye point and default look direction as yaw and downward pitch in degrees.</summary>
    bool TryPerch(string name, out MissionLayout.PerchPose perch);

    /// <summary>The city's streets, whose pavements and lanes crowds walk and drive.</summary>
    IReadOnlyList<CityLayoutData.Street> Streets { get; }
}
