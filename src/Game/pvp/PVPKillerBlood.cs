using Engine.Core;

/// <summary>The HUD's PVP marker for an opponent's health over him; the opponent that asked for it drives it, and that comes with PVP.</summary>
public class PVPKillerBlood : Component
{
}
