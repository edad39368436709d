using Engine.Core;

/// <summary>The tournament's marker on the map. The tournament screen it opens comes with the tournament; until then the pin only stands where it will be.</summary>
public class TournamentMapPin : Component
{
}
