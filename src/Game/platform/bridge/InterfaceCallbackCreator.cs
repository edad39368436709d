/// <summary>The interface library's receiver maker by name, over the tools library's receiver.</summary>
public static class InterfaceCallbackCreator
{
    public static string createCallback(string tag, Action<string>? callback) => UTools_StringCallback.newInstance(tag, callback);
}
