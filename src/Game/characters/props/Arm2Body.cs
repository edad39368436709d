using Engine.Core;

/// <summary>Marks the crane's second arm, whose rotation the crane scene switches on.</summary>
public class Arm2Body : Component
{
}
