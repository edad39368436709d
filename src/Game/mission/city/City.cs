using Engine.Core;

/// <summary>
/// Marks the root of a city's scenery, below which the city-wide helpers look. A generated city
/// also carries its layout here, so the mission laid over it finds its anchors and perches.
/// </summary>
public class City : Component
{
    /// <summary>The layout the city was built from; null for a city put together by hand.</summary>
    public CityLayoutData? Layout { get; set; }
}
