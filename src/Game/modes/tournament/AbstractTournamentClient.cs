using Engine.Core;

/// <summary>Where a tournament back end plugs in; the manager holds one but asks it nothing yet.</summary>
public abstract class AbstractTournamentClient : Component
{
}
