using Engine.Core;

namespace Wanted;

/// <summary>
/// Stand-in for the Wanted target placed in a level, as far as level scripting needs it: its
/// presence in the scene. Its show rules, its person behaviour and its kill come with the Wanted mode.
/// </summary>
public class WantedPerson : Component
{
}
