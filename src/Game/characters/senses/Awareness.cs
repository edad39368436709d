using Engine.Core;

/// <summary>A marker some level objects carry; nothing reads it.</summary>
public class Awareness : Component
{
}
