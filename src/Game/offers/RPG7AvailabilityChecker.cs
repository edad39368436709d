using Engine.Core;

/// <summary>
/// The check that offers the rocket launcher when it becomes available.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public class RPG7AvailabilityChecker : Component
{
}
