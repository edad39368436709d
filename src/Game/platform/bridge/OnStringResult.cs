/// <summary>The facade library's one-shot receiver; made even without a function, so the answer still removes it.</summary>
public sealed class OnStringResult : StringCallbackReceiver
{
    public static OnStringResult createCallback(string tag, Action<string>? callback) =>
        Make<OnStringResult>(NameFor(tag), callback);

    /// <summary>A receiver under a fixed name pattern chosen by the caller.</summary>
    internal static OnStringResult createNamed(string name, Action<string>? callback) => Make<OnStringResult>(name, callback);

    /// <summary>A receiver added to an existing object, such as the shared "SDKLinkUI".</summary>
    internal static OnStringResult attachTo(Engine.Core.SceneObject target, Action<string>? callback)
    {
        var receiver = target.AddComponent<OnStringResult>();
        receiver.callback = callback;
        return receiver;
    }
}
