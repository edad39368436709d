using Engine.Core;

/// <summary>Marks a character's heart hit collider: a shot that hits it is a heart hit.</summary>
public class TagHeart : Component
{
}
