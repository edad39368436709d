using Engine.Core;

namespace Framework;

/// <summary>
/// A manager on a copy of its template: a second live copy is refused with "Duplicated manager"
/// (thrown from Awake, so a subclass's Awake after <c>base.Awake()</c> does not run), and the
/// accepted one survives scene loads.
/// </summary>
public abstract class AutoLoadManager<T> : AutoLoadSingleton<T> where T : Component
{
    protected override void Awake() => ManagerGuard.Register(this, IsValid);
}
