using Engine.Core;

/// <summary>A PVP opponent bot; the HUD only counts those on screen and names them in the kill feed. Its fighting comes with PVP.</summary>
public class PVPKiller : Component
{
}
