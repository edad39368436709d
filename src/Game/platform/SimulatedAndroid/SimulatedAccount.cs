using System.Globalization;
using Engine;
using Engine.Assets;
using Engine.Bridge;
using Engine.Platform;
using Framework;
using UCommonModule;

namespace SimulatedAndroid;

/// <summary>
/// The publisher's account service as the desktop plays it, from its designer data: the player's
/// account, remote parameters, the package data after the start, one-use gift codes, the mail box, the
/// nickname check, sharing, toasts, dialogs and the exit flow. Answers come later, as messages to the
/// named receivers; the game proxy is pulled on the service's own thread.
/// </summary>
public sealed class SimulatedAccount
{
    public const string DateTimesKey = "datetimes";

    /// <summary>The form of the server time it sends: the device's UTC time, no zone.</summary>
    public const string DateTimesFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly RunValue<Func<string?>> _dateTimes = new(DeviceUtcText);
    private static readonly RunValue<Func<DateTime, string?>> _remoteConfigDocument = new(DesignerRemoteConfig);

    private readonly HashSet<string> _usedCodes = new(StringComparer.OrdinalIgnoreCase);
    private List<SimulatedMail>? _mails;
    private string? _nickname;
    private string _receiver = SDKCallbackInf.ObjectName;

    /// <summary>The server time it sends, by default the device's UTC time; null sends package data without one. Tests replace it.</summary>
    public static Func<string?> DateTimes
    {
        get => _dateTimes.Value;
        set => _dateTimes.Value = value;
    }

    /// <summary>
    /// The remote configuration document it sends for the server's time, by default the designer's
    /// with its month-end dates filled; null sends none. Tests replace it.
    /// </summary>
    public static Func<DateTime, string?> RemoteConfigDocument
    {
        get => _remoteConfigDocument.Value;
        set => _remoteConfigDocument.Value = value;
    }

    /// <summary>What the game's proxy last answered when the service pulled it.</summary>
    public string? LastActivityData { get; private set; }

    private static SimulatedAccountData Data
    {
        get
        {
            GameDataAssets.EnsureLoaded();
            return DataAssets.Get<SimulatedAccountData>(SimulatedAccountData.AssetName);
        }
    }

    private List<SimulatedMail> Mails => _mails ??= [.. Data.mails];

    /// <summary>Sends the package data again, as the service does when it refreshes.</summary>
    public void SendServerData() =>
        SimulatedAndroidSide.Running().SendLater(Data.serverDataDelay, _receiver, "onGotPackListData", ServerData);

    internal JavaClass Build() => new JavaClass(OrbalSDKUSER.User_GP.JavaClassName)
        .Method("initAPI", InitApi)
        .Method("getNickName", _ => _nickname ?? Data.nickname)
        .Method("getUid", _ => Data.uid)
        .Method("getChannelId", _ => Data.channelId)
        .Method("gethelpstr", _ => Data.help)
        .Method("getaboutstr", _ => Data.about)
        .Method("updateUserInfo", args => UpdateNickname(Text(args, 1), Text(args, 2)))
        .Method("getCDKey", args => Redeem(Text(args, 0), _receiver, "onGotCDKey"))
        .Method("getCDKeyWithCallback", args => Redeem(Text(args, 0), Text(args, 1), StringCallbackReceiver.METHOD))
        .Method("getNeverReadMailNum", _ => Mails.Count)
        .Method("getAllMailListT", args => Later(Text(args, 0), StringCallbackReceiver.METHOD, MailList))
        .Method("delMails", args => DeleteMails(Text(args, 0), Text(args, 1), Text(args, 2)))
        .Method("shareFBWithCallback", args => Share(Text(args, 0)))
        .Method("isInstallFB", _ => true)
        .Method("getRemoteStringParam", args => Remote(args) ?? Text(args, 1))
        .Method("getRemoteBooleanParam", args => Remote(args) is { } v ? v is "true" or "1" : args[1] is true)
        .Method("getRemoteLongParam", args => long.TryParse(Remote(args), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : (long)args[1]!)
        .Method("getRemoteDoubleParam", args => double.TryParse(Remote(args), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : (double)args[1]!)
        .Method("showToastT", args => Recorded("showToastT", args, () => SimulatedScreens.Toast(Text(args, 0))))
        // Test toasts are for the publisher's test builds: the player never sees them, the record keeps them.
        .Method("showTestToast", args => PublisherLog.Call(OrbalSDKUSER.User_GP.JavaClassName, "showTestToast", args))
        .Method("showDialog", args => SimulatedScreens.Notice(Text(args, 0)))
        .Method("exitGame", _ => SimulatedScreens.ConfirmQuit())
        .Method("showGoogleReviewPage", args => Recorded("showGoogleReviewPage", args, () => PlatformServices.Browser.OpenUrl(Data.reviewPage)))
        .Method("sendFBEvent", args => PublisherLog.Call(OrbalSDKUSER.User_GP.JavaClassName, "sendFBEvent", args))
        .Method("sendFBValueEvent", args => PublisherLog.Call(OrbalSDKUSER.User_GP.JavaClassName, "sendFBValueEvent", args));

    private static void Recorded(string method, object?[] args, Action show)
    {
        PublisherLog.Call(OrbalSDKUSER.User_GP.JavaClassName, method, args);
        show();
    }

    private void InitApi(object?[] args)
    {
        _receiver = Text(args, 3);
        Log.Info("Simulated SDK: started for " + _receiver);
        SendServerData();
        // The service refreshes the data by itself, so a game that asks again hears the next delivery.
        SimulatedAndroidSide.Running().RepeatEvery(Data.serverDataRefresh, SendServerData);
        // The service reads the game's data on its own thread, as the device's does, so the game's
        // getter is called off the main thread here too.
        if (args[2] is JavaProxy getter)
            SimulatedAndroidSide.Running().RunLater(Data.serverDataDelay, () =>
#pragma warning disable RS0030
                ThreadPool.QueueUserWorkItem(_ => LastActivityData = getter.Invoke("GetActivityNeedDataJson", []) as string));
#pragma warning restore RS0030
    }

    /// <summary>The designer's server parameters with the remote configuration dated from <paramref name="serverUtc"/>.</summary>
    internal static Dictionary<string, object?> ServerParams(DateTime serverUtc)
    {
        var param = Data.serverParams.ToDictionary(p => p.Key, p => (object?)p.Value);
        if (RemoteConfigDocument(serverUtc) is { } document) param[RemoteConfig.ServerConfigKey] = document;
        return param;
    }

    private static string ServerData()
    {
        var now = DateTimes();
        var param = ServerParams(ServerClock(now));
        if (now is not null) param[DateTimesKey] = now;
        return Json.Serialize(new Dictionary<string, object?> { ["status"] = 1L, ["param"] = param });
    }

    // The server dates its calendar by the time it sends, so the game's trusted clock agrees with it.
    private static DateTime ServerClock(string? sent) =>
        sent is not null && DateTime.TryParse(sent, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : Time.UtcNow;

    private static string? DesignerRemoteConfig(DateTime serverUtc) =>
        Data.remoteConfig.Count == 0 ? null : MonthEndDates.Fill(Data.remoteConfig, serverUtc)!.ToJsonString();

    private void UpdateNickname(string nickname, string method)
    {
        if (!Online())
        {
            Later(SDKLinkUI.ObjectName, method, () => Refusal("SimNoConnection"));
            return;
        }
        var refused = nickname.Trim().Length == 0
            || Data.refusedWords.Any(word => nickname.Contains(word, StringComparison.OrdinalIgnoreCase));
        if (!refused) _nickname = nickname.Trim();
        Later(SDKLinkUI.ObjectName, method, () => refused ? Refusal("SimNicknameRefused") : Json.Serialize(new Dictionary<string, object?> { ["status"] = 1L }));
    }

    private void Redeem(string code, string receiver, string method)
    {
        if (!Online())
        {
            SimulatedScreens.Toast(Localization.Get("SimNoConnection"));
            Later(receiver, method, () => Refusal("SimNoConnection"));
            return;
        }
        // Codes are typed by hand, so case does not matter.
        var lines = Data.giftCodes.FirstOrDefault(p => string.Equals(p.Key, code.Trim(), StringComparison.OrdinalIgnoreCase)).Value;
        var valid = lines is not null && _usedCodes.Add(code.Trim());
        if (!valid) SimulatedScreens.Toast(Localization.Get("SimInvalidCode"));
        Later(receiver, method, () => valid
            ? Json.Serialize(new Dictionary<string, object?> { ["status"] = 1L, ["data"] = lines!.Cast<object?>().ToList() })
            : Refusal("SimInvalidCode"));
    }

    private static string Refusal(string reasonKey) =>
        Json.Serialize(new Dictionary<string, object?> { ["status"] = 0L, ["msg"] = Localization.Get(reasonKey) });

    private string MailList() => Json.Serialize(Mails
        .Select(m => (object?)new Dictionary<string, object?> { ["id"] = m.id, ["title"] = m.title, ["text"] = m.text }).ToList());

    private void DeleteMails(string ids, string objectName, string method)
    {
        var doomed = ids.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var removed = Mails.RemoveAll(m => doomed.Contains(m.id));
        Later(objectName, method, () => Json.Serialize(new Dictionary<string, object?> { ["status"] = removed > 0 ? 1L : 0L }));
    }

    // Sharing needs the network; without it the service says so and answers that nothing was shared.
    private void Share(string receiver)
    {
        var online = Online();
        if (!online) SimulatedScreens.Toast(Localization.Get("SimShareFailed"));
        Later(receiver, StringCallbackReceiver.METHOD, () => online ? "1" : "0");
    }

    private static bool Online() => PlatformServices.Network.Reachability != NetworkReachability.None;

    private void Later(string receiver, string method, Func<string> answer) =>
        SimulatedAndroidSide.Running().SendLater(Data.answerDelay, receiver, method, answer);

    private static string DeviceUtcText() => Time.UtcNow.ToString(DateTimesFormat, CultureInfo.InvariantCulture);

    private static string? Remote(object?[] args) =>
        Data.remoteParams.TryGetValue(Text(args, 0), out var value) && value.Length > 0 ? value : null;

    private static string Text(object?[] args, int at) => at < args.Length ? args[at] as string ?? "" : "";
}
