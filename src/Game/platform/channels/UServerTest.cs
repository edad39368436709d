using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Platform;
using Engine.Routines;
using Framework;

/// <summary>
/// Sends test requests to the publisher's test server from an editor run, with the fields the server
/// expects of a player; the answer text goes to the caller. Phones never use it.
/// </summary>
public sealed class UServerTest : Component
{
    private static readonly RunSlot<UServerTest> _instance = new();

    public SDKType mSDKType = SDKType.安卓;

    public static UServerTest? Instance
    {
        get
        {
            if (!_instance.Value.IsAlive() && Application.IsEditor)
                Log.Error("你可以在场景中挂载UServerTest脚本，用来在PC上测试服务器的一些访问请求,手机无效");
            return _instance.Value;
        }
    }

    public void getFromServer_(string url, Dictionary<string, string>? datas, Action<string>? callback) =>
        StartRoutine(getFromServer(url, datas, callback));

    /// <summary>The full address of a request: the test server of <see cref="mSDKType"/> and the path, or the path alone past the known types.</summary>
    public string AddressOf(string url)
    {
        if ((int)mSDKType > 3) return url;
        var servers = PublisherTestAddresses.Current.testServers;
        var index = (int)mSDKType;
        return (index < servers.Count ? servers[index] : "") + url;
    }

    private IEnumerator getFromServer(string url, Dictionary<string, string>? datas, Action<string>? callback)
    {
        if (!Application.IsEditor || callback is null) yield break;
        var address = AddressOf(url);
        Log.Info("url=" + address);
        if (PublisherTestAddresses.Safe(address) is null) yield break;
        var uid = RARUDodav.UUser.UID;
        var form = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["channel_id"] = RARUDodav.UChannelID.Current,
            ["app_id"] = (USDKLinker.Instance?.appId ?? 0).ToString(CultureInfo.InvariantCulture),
            ["guid"] = uid,
            ["uid"] = uid,
            ["versionCode"] = global::App.BuildNumber,
            ["unlock"] = "1",
        };
        if (datas is not null)
            foreach (var (key, value) in datas) form[key] = value;
        var request = PlatformServices.Http.Post(address, form);
        yield return Wait.Until(() => request.IsDone);
        callback(request.Error is null ? request.Text : "");
    }

    protected override void Awake()
    {
        if (!Application.IsEditor) return;
        DontDestroyOnLoad(SceneObject);
        _instance.Value = this;
    }
}
