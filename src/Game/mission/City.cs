using Engine.Core;

/// <summary>Marks the root of a city's scenery, below which the city-wide helpers look.</summary>
public class City : Component
{
}
