using Engine.Core;

namespace Framework;

/// <summary>
/// What the pool switches when it spreads collider work over frames: any component of this kind,
/// on or off through <see cref="Component.Enabled"/>. Stands in for the engine's physics colliders
/// until they exist; then the pool switches those instead and this type goes.
/// </summary>
internal abstract class PoolCollider : Component
{
}
