/// <summary>
/// The publisher SDK facade. For now only the package-data request, answered by the desktop
/// stand-in (<see cref="ServerParamsStandIn"/>); the SDK's answer replaces it with the platform bridge.
/// </summary>
public static class UTessaly
{
    /// <summary>
    /// Asks for the package data, which carries the server parameters. The answer comes later on the
    /// main thread: the parameters are kept, <see cref="RARUDodav.UListeners.OnGotPackageListData"/> is
    /// raised, then <paramref name="callback"/> gets the raw answer text.
    /// </summary>
    public static void getPackageListData(Action<string>? callback) => ServerParamsStandIn.Request(callback);
}
