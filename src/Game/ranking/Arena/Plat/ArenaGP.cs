using Engine.Bridge;

namespace Arena.Plat;

/// <summary>The device back end: static calls into the publisher's Java arena class, which answers the named receiver's "OnResult".</summary>
public sealed class ArenaGP : IArena
{
    public const string JavaClassName = "com.games.gp.sdks.account.ArenaManager";

    private JavaObject? _javaClass;

    public bool getArenaList(string callbackname) => Call("getArenaList", callbackname);

    public bool getArenarRival(string callbackname) => Call("getArenaRival", callbackname);

    public bool submitArenaResult(string rival_uid, string is_win, string my_srore, string rival_score, string callback) =>
        Call("submitArenaResult", rival_uid, is_win, my_srore, rival_score, callback);

    private bool Call(string method, params object?[] args)
    {
        if ((_javaClass ??= JavaBridge.FindClass(JavaClassName)) is not { } java) return false;
        java.Call(method, args);
        return true;
    }
}
