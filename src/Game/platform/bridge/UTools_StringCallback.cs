/// <summary>The tools library's one-shot receiver; its maker hands back only the object's name.</summary>
public sealed class UTools_StringCallback : StringCallbackReceiver
{
    /// <summary>The receiver's name for the Java call; an empty text and no object without a function.</summary>
    public static string newInstance(string tag, Action<string>? callback) =>
        callback is null ? "" : Make<UTools_StringCallback>(NameFor(tag), callback).SceneObject.Name;
}
