using Arena.Plat;
using Engine;
using Framework;

namespace Arena;

/// <summary>
/// The client of the publisher's arena service: the arena list, a rival, and a fight's result. Each
/// request has a receiver of its own, so overlapping answers never mix; a refused request hears null at once.
/// </summary>
public static class ArenaAPI
{
    private static readonly RunSlot<IArena> _impl = new();

    /// <summary>The back end, chosen once per run: the test server's inside the editor, else the device's.</summary>
    public static IArena Impl => _impl.Value ??= Application.IsEditor ? new ArenaEditor() : new ArenaGP();

    public static void getArenaList(Action<string?>? callback) =>
        Request("getArenaList", callback, receiver => Impl.getArenaList(receiver));

    public static void getArenarRival(Action<string?>? callback) =>
        Request("getArenaRival", callback, receiver => Impl.getArenarRival(receiver));

    /// <summary>All four values go as the caller formatted them.</summary>
    public static void submitArenaResult(string rival_uid, string is_win, string my_srore, string rival_score, Action<string?>? callback) =>
        Request("submitArenaResult", callback, receiver => Impl.submitArenaResult(rival_uid, is_win, my_srore, rival_score, receiver));

    private static void Request(string tag, Action<string?>? callback, Func<string, bool> send)
    {
        var receiver = UTools_StringCallback.newInstance(tag, callback is null ? null : text => callback(text));
        if (!send(receiver)) callback?.Invoke(null);
    }
}
