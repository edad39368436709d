using Engine.Core;

/// <summary>Marks a bot template's health piece; it has no behaviour of its own.</summary>
public class PVPKillerHP : Component
{
}
