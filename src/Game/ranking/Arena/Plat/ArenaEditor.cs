using Engine.Bridge;
using Engine.Core;
using UCommonModule;

namespace Arena.Plat;

/// <summary>
/// The editor's back end: each request is a form post through the publisher's test helper, its reply
/// sent to the receiver. Without the helper the request is refused, so its caller hears null at once
/// rather than waiting for an answer that cannot come.
/// </summary>
public sealed class ArenaEditor : IArena
{
    public bool getArenaList(string callbackname) => Post("342ArenaList", [], callbackname);

    public bool getArenarRival(string callbackname) => Post("342ArenaRival", [], callbackname);

    public bool submitArenaResult(string rival_uid, string is_win, string my_srore, string rival_score, string callback) =>
        Post("342ArenaSubPK", new()
        {
            ["rival_uid"] = rival_uid,
            ["is_win"] = is_win,
            ["my_srore"] = my_srore,
            ["rival_score"] = rival_score,
        }, callback);

    private static bool Post(string tag, Dictionary<string, object?> fields, string receiver) =>
        TestHelper.invoke(tag, UPlatType.GP, fields, reply =>
        {
            if (SceneObject.Find(receiver) is not null) JavaBridge.SendMessage(receiver, StringCallbackReceiver.METHOD, reply);
        });
}
