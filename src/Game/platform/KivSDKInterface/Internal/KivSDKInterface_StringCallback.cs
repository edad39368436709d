using UCommonModule;
using UCommonModule.Models;

namespace KivSDKInterface.Internal;

/// <summary>The interface library's one-shot receiver; the typed maker reads the answer into a reply first.</summary>
public sealed class KivSDKInterface_StringCallback : StringCallbackReceiver
{
    public static KivSDKInterface_StringCallback createCallback(string tag, Action<string>? callback) =>
        Make<KivSDKInterface_StringCallback>(NameFor(tag), callback);

    public static KivSDKInterface_StringCallback createCallback<T>(string tag, Action<T>? callback) where T : IResult, new() =>
        createCallback(tag, text => ServerResultCall.Call(text, callback));
}
