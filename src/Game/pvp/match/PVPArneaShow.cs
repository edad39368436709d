using Engine.Core;

/// <summary>A marker the arena scenes carry; it does nothing of its own.</summary>
public class PVPArneaShow : Component
{
}
