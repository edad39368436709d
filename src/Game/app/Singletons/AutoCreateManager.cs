using Engine.Core;

namespace Framework;

/// <summary>
/// A manager on an object of its own made on first use: a second live copy is refused with "Duplicated manager"
/// (thrown from Awake, so a subclass's Awake after <c>base.Awake()</c> does not run), and the
/// accepted one survives scene loads.
/// </summary>
public abstract class AutoCreateManager<T> : AutoCreateSingleton<T> where T : Component
{
    protected override void Awake() => ManagerGuard.Register(this, IsValid);
}
