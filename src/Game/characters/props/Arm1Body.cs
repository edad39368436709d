using Engine.Core;

/// <summary>Marks the crane's first arm, whose rotation the crane scene switches on.</summary>
public class Arm1Body : Component
{
}
