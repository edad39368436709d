using Engine.Core;

namespace Framework;

/// <summary>The creation rule shared by every manager base.</summary>
internal static class ManagerGuard
{
    public const string DuplicateMessage = "Duplicated manager";

    /// <summary>
    /// Refuses a second live copy; the first one is kept across scene loads. The engine runs this
    /// while the copy is being made, before its creator stores it in the slot.
    /// </summary>
    public static void Register(Component manager, bool slotIsLive)
    {
        if (slotIsLive) throw new InvalidOperationException(DuplicateMessage);
        EngineObject.DontDestroyOnLoad(manager.SceneObject);
    }
}
