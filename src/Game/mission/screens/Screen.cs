using Engine.Core;

namespace GameScreen;

/// <summary>Marks an in-mission screen: the screen manager shows and hides only objects that carry it.</summary>
public class Screen : Component
{
}
