using Engine.Core;
using Framework;

/// <summary>
/// The tools library's name for a scene component reached through its Instance: the first one found in
/// the loaded scenes, looked up again once destroyed, never created.
/// </summary>
public abstract class USingletonMono<T> : mySingleton<T> where T : Component
{
}
