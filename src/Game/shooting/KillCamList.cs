using Engine.Core;

/// <summary>
/// The kill cameras to choose from.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public class KillCamList : Component
{
}
