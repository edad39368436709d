using Engine.Core;

/// <summary>
/// The local-notification scheduling; nothing starts it while the game runs.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public partial class Notifications : Component
{
}
