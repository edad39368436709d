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

    /// <summary>A name unique enough for one request: the tag, the receiver mark and the local time in ticks.</summary>
    public static string NameFor(string tag) => tag + "_Result_Callback_" + TicksNow();

    /// <summary>The local time in ticks as decimal digits, the suffix that tells apart receivers of one kind.</summary>
    public static string TicksNow() => Time.Now.Ticks.ToString(CultureInfo.InvariantCulture);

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
