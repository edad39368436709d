/*
 * Answers the mission loader's lookups of anchors, perches and streets straight from one city's
 * layout data, keeping no state besides it.
 */
using System.Numerics;

/// <summary>A city layout's anchors and perches, as the mission loader places things by them.</summary>
public sealed class CityMissionPlaces(CityLayoutData city) : IMissionPlaces
{
    public bool TryAnchor(string name, out Vector3 position, out float yaw)
    {
        // An unknown name gives the origin and a yaw of 0 along with false, so callers must test
        // the result first.
        var anchor = city.FindAnchor(name);
        (position, yaw) = anchor is null ? (default, 0f) : (anchor.At, anchor.Yaw);
        return anchor is not null;
    }

    public bool TryPerch(string name, out MissionLayout.PerchPose perch)
    {
        var found = city.FindPerch(name);
        perch = found is null ? new(default, 0f) : new(found.Eye, found.Yaw, found.Pitch);
        return found is not null;
    }

    public IReadOnlyList<CityLayoutData.Street> Streets => city.Streets;
}
