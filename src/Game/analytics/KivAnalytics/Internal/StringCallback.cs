using System.Globalization;
using Engine;
using Engine.Bridge;
using Engine.Core;

namespace KivAnalytics.Internal;

/// <summary>
/// The game-log library's own answer receiver: the Android side names its object, and the answer runs
/// the stored callback once. The object survives scene loads, and goes with its answer unless told to stay.
/// </summary>
public sealed class StringCallback : Component
{
    public const string METHOD = "OnResult";

    private Action<string>? _callback;

    /// <summary>Whether the receiver's object goes once it passed its answer on; on at creation.</summary>
    public bool autoDestroy { get; set; } = true;

    /// <summary>A receiver named from the tag and the local time in ticks; answers reach its callback.</summary>
    public static StringCallback newInstance(string tag, Action<string>? callback)
    {
        var host = new SceneObject(tag + "_Result_Callback_" + Time.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        DontDestroyOnLoad(host);
        var receiver = host.AddComponent<StringCallback>();
        receiver._callback = callback;
        return receiver;
    }

    [JavaMessage]
    public void OnResult(string text)
    {
        _callback?.Invoke(text);
        if (autoDestroy) Destroy(SceneObject);
    }
}
