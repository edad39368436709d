using Engine.Physics;

namespace Person;

/// <summary>
/// What stops a look. A character's solid body wraps its own hit zones, so a look at a head leaves
/// the bodies' layer out; a watcher's look at a person keeps it, since the first thing the ray meets
/// must be that person. Walls, roofs and props stop both.
/// </summary>
public static class SightLayers
{
    /// <summary>A look at a character's head hit zone: the player's at a target or a guard.</summary>
    public const int ToHead = Physics.DefaultRaycastLayers & ~(1 << CharacterTemplates.BodyLayer);

    /// <summary>A watcher's look at a person it watches.</summary>
    public const int ToPerson = Physics.DefaultRaycastLayers;
}
