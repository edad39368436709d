using Framework;

/// <summary>
/// The in-house layer's SDK component. For now only its link to the facade's server data: every
/// delivery raises <see cref="RARUDodav.UListeners.OnGotPackageListData"/> and then reaches the
/// caller waiting in <see cref="getPackageListData"/>.
/// </summary>
public static class UTessaly
{
    private static readonly RunSlot<Action<string>> _onGotPackageListDataCallback = new();
    private static readonly RunFlag _connected = new();

    /// <summary>
    /// Remembers <paramref name="callback"/> for the next server data delivery; the SDK sends the data
    /// by itself after its start and whenever it refreshes them.
    /// </summary>
    public static void getPackageListData(Action<string>? callback) => _onGotPackageListDataCallback.Value = callback;

    /// <summary>Listens to the facade's server data; once per run.</summary>
    internal static void Connect()
    {
        if (_connected.IsSet) return;
        _connected.Set();
        OrbalSDK.OnGotPackageListDataEvent += onGotPackageListData;
    }

    private static void onGotPackageListData(string text)
    {
        RARUDodav.UListeners.RaiseGotPackageListData();
        var callback = _onGotPackageListDataCallback.Value;
        _onGotPackageListDataCallback.Value = null;
        callback?.Invoke(text);
    }
}
