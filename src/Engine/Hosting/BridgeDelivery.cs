using Engine.Bridge;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Hands the Android side's text messages to the named scene object, between frames on the main thread.</summary>
internal static class BridgeDelivery
{
    public static void Deliver(BridgeMessage message)
    {
        var target = SceneObject.Find(message.ObjectName);
        if (target is null)
        {
            Log.Warning($"Message {message.MethodName} for '{message.ObjectName}' dropped: no such active object.");
            return;
        }
        target.SendMessage(message.MethodName, message.Text);
    }
}
