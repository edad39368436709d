using Engine.Core;

/// <summary>The HUD's PVP marker for an opponent's name plate; the opponent that asked for it drives it, and that comes with PVP.</summary>
public class PVPKillerName : Component
{
}
