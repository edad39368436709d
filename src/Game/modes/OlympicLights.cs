using Engine.Core;

/// <summary>The skeet event's start lights; the HUD only holds them. Their sequence comes with the skeet event.</summary>
public class OlympicLights : Component
{
}
