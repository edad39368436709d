using Engine.Core;

/// <summary>
/// The parental (gore) setting.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public class Parental : Component
{
}
