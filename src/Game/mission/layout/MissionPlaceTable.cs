/*
 * Answers place lookups from memory: the Add methods fill the tables and return the same object,
 * so calls chain, and lookups see whatever has been added so far. Names compare ordinally, so case
 * matters.
 */
using System.Numerics;

/// <summary>Anchors and perches held in two tables, as a city layout lists them.</summary>
public sealed class MissionPlaceTable : IMissionPlaces
{
    private readonly Dictionary<string, (Vector3 Position, float Yaw)> _anchors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MissionLayout.PerchPose> _perches = new(StringComparer.Ordinal);
    private readonly List<CityLayoutData.Street> _streets = [];

    public MissionPlaceTable AddAnchor(string name, Vector3 position, float yaw = 0f)
    {
        // A name added twice keeps the later pose and does not throw.
        _anchors[name] = (position, yaw);
        return this;
    }

    public MissionPlaceTable AddPerch(string name, MissionLayout.PerchPose perch)
    {
        _perches[name] = perch;
        return this;
    }

    public MissionPlaceTable AddStreet(CityLayoutData.Street street)
    {
        _streets.Add(street);
        return this;
    }

    public IEnumerable<string> AnchorNames => _anchors.Keys;

    public IEnumerable<string> PerchNames => _perches.Keys;

    public bool TryAnchor(string name, out Vector3 position, out float yaw)
    {
        // A miss leaves the tuple at its default, a zero position and yaw, so only the result
        // tells it from an anchor at the origin.
        var found = _anchors.TryGetValue(name, out var anchor);
        (position, yaw) = anchor;
        return found;
    }

    public bool TryPerch(string name, out MissionLayout.PerchPose perch) => _perches.TryGetValue(name, out perch!);

    public IReadOnlyList<CityLayoutData.Street> Streets => _streets;
}
