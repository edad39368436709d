using Engine.Core;

/// <summary>
/// The cross-promotion of other games.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public class CrossPromo : Component
{
}
