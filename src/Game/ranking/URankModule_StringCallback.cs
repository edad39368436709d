/// <summary>The rank module's one-shot receiver of answers sent to a named object.</summary>
public sealed class URankModule_StringCallback : StringCallbackReceiver
{
    /// <summary>The receiver's name for the back end; an empty text and no object without a function.</summary>
    public static string newInstance(string tag, Action<string>? callback) =>
        callback is null ? "" : Make<URankModule_StringCallback>(NameFor(tag), callback).SceneObject.Name;
}
