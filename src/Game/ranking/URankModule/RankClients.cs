using Engine;
using Engine.Core;
using Framework;

namespace URankModule;

/// <summary>Where the rank clients live: on the shared receiver "SDKLinkUI", where the Android side sends their answers.</summary>
internal static class RankClients
{
    public const string MissingLinkError = "你的场景中必须要有一个SDKLinkUI对象";

    /// <summary>
    /// The stored client, else one found in the scenes, else a new one on "SDKLinkUI". Without that object
    /// the requests still go out but nobody hears their answers; such a client is not kept, so the next
    /// request looks again.
    /// </summary>
    public static T Find<T>(RunSlot<T> stored) where T : Component, new()
    {
        if (stored.Value.IsAlive()) return stored.Value!;
        if (EngineObject.FindObjectOfType<T>(includeInactive: true) is { } found) return stored.Value = found;
        if (SceneObject.Find(SDKLinkUI.ObjectName) is { } link) return stored.Value = link.AddComponent<T>();
        Log.Error(MissingLinkError);
        return new T();
    }
}
