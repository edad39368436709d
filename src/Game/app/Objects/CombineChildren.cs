using Engine.Core;

namespace Framework;

/// <summary>
/// Marks a group of static scene geometry in designer-built scenes. It does nothing at run time:
/// the scene builders merge static geometry themselves.
/// </summary>
public sealed class CombineChildren : Component
{
}
