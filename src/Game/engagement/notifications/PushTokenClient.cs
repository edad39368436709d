using Engine.Core;

/// <summary>
/// The registration of the device's push token.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public class PushTokenClient : Component
{
}
