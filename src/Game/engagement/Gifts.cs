using Engine.Core;

/// <summary>
/// The scheduled gifts.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public class Gifts : Component
{
}
