using Engine.Core;

/// <summary>Marks a character's head hit collider: a shot that hits it is a head hit.</summary>
public class TagHead : Component
{
}
