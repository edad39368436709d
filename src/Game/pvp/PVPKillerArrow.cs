using Engine.Core;

/// <summary>The HUD's PVP marker for the arrow toward an attacker; the opponent that asked for it drives it, and that comes with PVP.</summary>
public class PVPKillerArrow : Component
{
}
