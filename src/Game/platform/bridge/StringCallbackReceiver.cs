using System.Globalization;
using Engine;
using Engine.Bridge;
using Engine.Core;

/// <summary>
/// A one-shot receiver of the Android side's text answer: the object is named in the request, the
/// answer arrives at "OnResult", runs the caller's function and then the receiver goes away. On the
/// shared "SDKLinkUI" object only the receiver itself goes, so the shared object keeps its others.
/// Each in-house library has its own receiver class; they all behave as this one.
/// </summary>
public abstract class StringCallbackReceiver : Component
{
    public const string METHOD = "OnResult";

    public Action<string>? callback;

    /// <summary>Removes the receiver after its first answer.</summary>
    public bool autoDestroy = true;

    [JavaMessage]
    public void OnResult(string text)
    {
        callback?.Invoke(text);
        if (!autoDestroy) return;
        if (SceneObject.Name.Contains(SDKLinkUI.ObjectName, StringComparison.Ordinal)) Destroy(this);
        else Destroy(SceneObject);
    }

    /// <summary>The receiver name of one request: the tag, the receiver mark and the local time in ticks.</summary>
    public static string NameFor(string tag) => UniqueName(tag + "_Result_Callback_");

    /// <summary>
    /// <paramref name="prefix"/> and the local time in ticks. Answers find their receiver by name, so
    /// two requests in one tick must not share one: the later takes the next free tick.
    /// </summary>
    public static string UniqueName(string prefix)
    {
        var ticks = Time.Now.Ticks;
        while (SceneObject.Find(prefix + ticks.ToString(CultureInfo.InvariantCulture)) is not null) ticks++;
        return prefix + ticks.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A new object of <paramref name="name"/> carrying a receiver that hands the answer to <paramref name="callback"/>.</summary>
    protected static T Make<T>(string name, Action<string>? callback) where T : StringCallbackReceiver
    {
        var receiver = new SceneObject(name).AddComponent<T>();
        receiver.callback = callback;
        return receiver;
    }

    // Answers may come after a scene change, so the receiver outlives it.
    protected override void Awake() => DontDestroyOnLoad(SceneObject);
}
