using Engine;
using Engine.Bridge;
using Framework;

namespace KivSDKInterface.Android;

/// <summary>The interface library's handles on the Java classes it calls, made once per run.</summary>
public static class AndroidHelperInner
{
    private static readonly RunSlot<string> _commonApi = new();
    private static readonly RunFlag _commonApiTried = new();

    /// <summary>The account SDK class, or null when this device has none.</summary>
    public static string? CommonAPI
    {
        get
        {
            if (_commonApiTried.IsSet) return _commonApi.Value;
            _commonApiTried.Set();
            if (JavaBridge.HasClass(OrbalSDKUSER.User_GP.JavaClassName)) _commonApi.Value = OrbalSDKUSER.User_GP.JavaClassName;
            return _commonApi.Value;
        }
    }
}
