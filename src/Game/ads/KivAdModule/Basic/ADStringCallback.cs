using KivAdModule.Core;

namespace KivAdModule.Basic;

/// <summary>The module's one-shot receiver: the Java side's text answer arrives at "OnResult", once.</summary>
public sealed class ADStringCallback : StringCallbackReceiver
{
    /// <summary>A receiver on a new object named from <paramref name="tag"/> and the local time in ticks.</summary>
    public static ADStringCallback newInstance(string tag, Action<string>? callback)
    {
        var receiver = Make<ADStringCallback>(NameFor(tag), null);
        receiver.callback = text =>
        {
            callback?.Invoke(text);
            LogHelper.logI("ADStringCallback OnResult: {0}", text);
        };
        return receiver;
    }
}
