using Engine.Core;

/// <summary>Marks the crane's rotating body; its rotation tween swings the jib once the crane starts.</summary>
public class CraneBody : Component
{
}
