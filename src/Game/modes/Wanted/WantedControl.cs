using Engine.Core;

namespace Wanted;

/// <summary>
/// The Wanted investigation mode.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public class WantedControl : Component
{
}
